using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Something lying on the slide. It only shows that it was hit; the racer decides what the hit means.
/// In a race the first racer to take a prop takes it from everyone. Shared by riders who must each meet the track as
/// if alone (a duel), a prop stays whole for the others: a rider's touch plays the effect and ends the prop for that
/// rider alone, after the prop's own time, and only the last rider's touch takes it as a race would.
/// </summary>
public class SceneProp : Component
{
    private HumanController?[]? _metBy;
    private float[]? _metAt;
    private int _met;

    /// <summary>The prop's effect, which the rider who set it off sees play.</summary>
    protected virtual SceneObject? Effect => null;

    /// <summary>How long the prop stays for a rider once touched (as long as a race keeps it after its take); forever for one nothing takes.</summary>
    protected virtual float StaysFor => float.PositiveInfinity;

    /// <summary>Each of <paramref name="riders"/> riders meets the prop as if alone.</summary>
    public void MeetEach(int riders)
    {
        if (riders <= 1) return;
        _metBy = new HumanController?[riders];
        _metAt = new float[riders];
    }

    /// <summary>The prop is no longer there for <paramref name="rider"/>: taken by it and its time since then is up. Never while not shared.</summary>
    public bool GoneFor(HumanController rider)
    {
        if (_metBy == null) return false;
        int at = Array.IndexOf(_metBy, rider);
        return at >= 0 && Time.TimeSinceStart - _metAt![at] > StaysFor;
    }

    /// <summary>A racer's sweep met the prop.</summary>
    public void Meet(HumanController rider)
    {
        if (_metBy == null)
        {
            OnTrigger();
            return;
        }
        if (_met == _metBy.Length || Array.IndexOf(_metBy, rider) >= 0) return;
        _metBy[_met] = rider;
        _metAt![_met] = Time.TimeSinceStart;
        _met++;
        if (_met == _metBy.Length)
        {
            OnTrigger();
            return;
        }
        PlayTouch();
        if (rider.UnseenLayer >= 0) HideFrom(rider.UnseenLayer);
    }

    /// <summary>Out of the rider's own views, but for its effect: the root keeps its layer, which the sweeps look for.</summary>
    private void HideFrom(int unseenLayer)
    {
        var effect = Effect;
        foreach (var child in Transform.Children)
            if (!ReferenceEquals(child.SceneObject, effect)) SetLayer(child, unseenLayer);
    }

    private static void SetLayer(Transform part, int layer)
    {
        part.SceneObject.Layer = layer;
        foreach (var child in part.Children) SetLayer(child, layer);
    }

    public virtual void OnTrigger()
    {
    }

    /// <summary>A touch that leaves the prop whole for the riders still to come: only its effect plays.</summary>
    protected virtual void PlayTouch()
    {
    }
}
