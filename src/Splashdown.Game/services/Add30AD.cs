using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Fires the timed ad point "Show30s" every <see cref="showTime"/> seconds of game time while active.</summary>
public sealed class Add30AD : Component
{
    public const string ActionName = "Show30s";

    public float addAD;
    public bool open;
    public SceneObject? eyeProtection;
    public float showTime = 30f;

    protected override void OnUpdate()
    {
        addAD += Time.DeltaTime;
        if (addAD > showTime)
        {
            OpenAD.Instance.PimAD(ActionName, false);
            addAD = 0f;
        }
    }

    public void Show30s()
    {
    }
}
