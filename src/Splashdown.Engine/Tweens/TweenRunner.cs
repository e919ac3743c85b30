using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Tweens;

/// <summary>
/// Plays the world's tweens once per frame, at the tween step of the frame order. A tween made during a frame
/// before that step already advances in it; one made by a tween callback first advances in the next frame.
/// Tweens whose target object has been destroyed are dropped, and so are sequences whose parts all animate destroyed objects.
/// </summary>
public sealed class TweenRunner : WorldSubsystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Tweens waiting or playing (not counting the parts of sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (IsRunnable(_tweens[i])) count++;
            return count;
        }
    }

    protected override void OnAttached() => World.TweenStep += Step;

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsRunnable(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
            if (IsRunnable(_tweens[i])) _tweens[i].Kill(complete);
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (IsRunnable(_tweens[i]) && ReferenceEquals(_tweens[i].Target, target)) return true;
        return false;
    }

    private void Step()
    {
        var clock = World.Clock;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsRunnable(tween)) continue;
            if (Tween.TargetIsGone(tween.Target) || tween is Sequence { Target: null } sequence && sequence.AllPartsGone()) { tween.Kill(); continue; }
            try
            {
                tween.Advance(tween.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Error($"Tween on '{tween.Target}' failed and was stopped: {e}");
                tween.Kill();
            }
        }
        _tweens.RemoveAll(static t => !IsRunnable(t));
    }

    private static bool IsRunnable(Tween tween) => tween.IsActive && tween.Owner == null;
}
