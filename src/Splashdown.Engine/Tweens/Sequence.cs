namespace Splashdown.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Parts start when the playhead reaches them (reading their
/// start values then), in time order; parts that start together run in the order they were added. Callbacks
/// run when the playhead passes their time going forward. The layout is fixed once the sequence plays.
/// A sequence plays its timeline linearly; each part keeps its own ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _position = -1;
    private bool _ordered;

    internal Sequence() : base(0)
    {
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the last tween or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(double time, Tween tween)
    {
        ThrowIfPlaying();
        if (tween == this || tween.Owner != null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be added to one.");
        tween.Owner = this;
        double start = Math.Max(0, time) + tween.Delay;
        _entries.Add(new Entry(start, tween, null));
        _lastStart = start;
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfPlaying();
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(double time, Action callback)
    {
        ThrowIfPlaying();
        double start = Math.Max(0, time);
        _entries.Add(new Entry(start, null, callback));
        _lastStart = start;
        Duration = Math.Max(Duration, start);
        return this;
    }

    /// <summary>
    /// Every tween part animates a destroyed object, so nothing is left to show. A sequence without a target of its
    /// own is dropped then: one that ends in a part looping forever would otherwise play, and hold its objects, for good.
    /// </summary>
    internal bool AllPartsGone()
    {
        bool anyTween = false;
        for (int i = 0; i < _entries.Count; i++)
        {
            var tween = _entries[i].Tween;
            if (tween == null) continue;
            anyTween = true;
            bool gone = !tween.IsActive || TargetIsGone(tween.Target) || (tween is Sequence inner && inner.Target == null && inner.AllPartsGone());
            if (!gone) return false;
        }
        return anyTween;
    }

    protected override void Render(double position)
    {
        if (!_ordered) Order();
        if (position >= _position)
        {
            for (int i = 0; i < _entries.Count; i++) Forward(_entries[i], position);
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--) Backward(_entries[i], position);
        }
        _position = position;
    }

    protected override void OnRestartCycle()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Tween is { IsActive: true } tween) tween.Rewind();
        _position = -1;
    }

    private void Forward(Entry entry, double position)
    {
        if (entry.Callback != null)
        {
            if (_position < entry.Start && entry.Start <= position) entry.Callback();
            return;
        }
        var tween = entry.Tween!;
        if (!IsPlayable(tween) || (position < entry.Start && !tween.HasStarted)) return;
        double local = Math.Clamp(position - entry.Start, 0, tween.TotalDuration);
        if (!tween.HasStarted || local != tween.Elapsed) tween.MoveTo(local);
    }

    private static void Backward(Entry entry, double position)
    {
        var tween = entry.Tween;
        if (tween == null || !tween.HasStarted || !IsPlayable(tween)) return;
        double local = Math.Clamp(position - entry.Start, 0, tween.TotalDuration);
        if (local != tween.Elapsed) tween.MoveTo(local);
    }

    private static bool IsPlayable(Tween tween)
    {
        if (!tween.IsActive) return false;
        if (!TargetIsGone(tween.Target)) return true;
        tween.Kill();
        return false;
    }

    /// <summary>Stable sort by start time, done once when the sequence first plays.</summary>
    private void Order()
    {
        _ordered = true;
        for (int i = 1; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            int j = i - 1;
            while (j >= 0 && _entries[j].Start > entry.Start)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = entry;
        }
    }

    private void ThrowIfPlaying()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    private readonly record struct Entry(double Start, Tween? Tween, Action? Callback);
}
