using System.Collections;

namespace Splashdown.Engine.Timing;

/// <summary>
/// A routine that does one step of work per frame until it reports that it is done. Unlike an iterator it can be
/// started again after <see cref="Restart"/>, so a routine run over and over (a nudge, a boost) allocates nothing.
/// </summary>
public abstract class FrameRoutine : IEnumerator<Wait>
{
    private bool _begun;

    public Wait Current => Wait.Frame;
    object IEnumerator.Current => Current;

    /// <summary>Makes the next step begin a fresh run; returns this routine, ready to be started.</summary>
    public FrameRoutine Restart()
    {
        _begun = false;
        return this;
    }

    /// <summary>Runs once at the start of a run, right before its first step.</summary>
    protected abstract void Begin();

    /// <summary>One frame's work; returns false (after the run's closing work) when the run is over.</summary>
    protected abstract bool Step();

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        return Step();
    }

    void IEnumerator.Reset() => Restart();

    public void Dispose() { }
}
