using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>
/// Makes every change to the wallet or the skins reach the disk by the end of its frame. A change asks for a save;
/// at the frame's end the save event is broadcast once, its listeners put their state into the stored prefs, and
/// the world then writes all of the frame's changes in one go. A broadcast the game makes itself in the meantime
/// answers the request, so a pack opening or a payout is not announced twice.
/// </summary>
public sealed class ProgressSaver : WorldSubsystem
{
    private bool _requested;

    protected override void OnAttached()
    {
        World.FrameEnding += BroadcastIfRequested;
        EventCenter.AddListener(GameEvents.SaveData, Answered);
    }

    /// <summary>Asks for a save broadcast at the end of the current frame.</summary>
    public static void Request() => EngineWorld.Current.Get<ProgressSaver>()._requested = true;

    private void Answered() => _requested = false;

    private void BroadcastIfRequested()
    {
        if (_requested) EventCenter.Trigger(GameEvents.SaveData);
    }
}
