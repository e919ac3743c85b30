/*
 * Plays the race panels one after another in a single routine, with the waits between steps
 * forming the timetable. The countdown fills the first 4 s, the race display runs to about 8 s,
 * the losing panel to 12 s, two results to 20 s and the settlement to 24 s. Changing one wait
 * shifts every later screen.
 */
using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.Content.Scenes.Lab;

/// <summary>Shows the race panels on a fixed timetable so that a screenshot at a chosen frame catches each one.</summary>
public sealed class RaceLabDriver : Component
{
    /// <summary>Seconds each screen stays up.</summary>
    public const float SlotSeconds = 4f;

    /// <summary>
    /// Must be set before OnStart, because the routine uses it without a null check.
    /// </summary>
    public IUIManager? uiManager;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        var ui = uiManager!;
        var countdown = (IWaitStart)ui.ShowUI(UIType.WaitStartPanel)!;
        countdown.Three();
        yield return Wait.Seconds(1f);
        countdown.Tow();
        yield return Wait.Seconds(1f);
        countdown.One();
        yield return Wait.Seconds(1f);
        countdown.GO();
        yield return Wait.Seconds(1f);
        countdown.Over();

        // Fetched with GetUI rather than ShowUI, so that Initialize runs before the panel appears.
        var hud = (InGamePanel)ui.GetUI(UIType.InGamePanel)!;
        hud.Initialize();
        ui.ShowUI(UIType.InGamePanel);
        hud.SetPlayPrecent(0.62f);
        hud.SetEenemyPrecent(0.71f);
        hud.SetRange(2);
        // Half a slot, 2 s, for each of the two ranks, so both fit into one 4 s slot.
        yield return Wait.Seconds(SlotSeconds * 0.5f);
        hud.SetRange(4);
        yield return Wait.Seconds(SlotSeconds * 0.5f);
        ui.HideUI(UIType.InGamePanel);

        ui.ShowUI(UIType.LosePanel);
        yield return Wait.Seconds(SlotSeconds);
        ui.HideUI(UIType.LosePanel);

        var result = (GameCompletePanel)ui.GetUI(UIType.GameCompletePanel)!;
        result.Initialize(2);
        result.Show();
        yield return Wait.Seconds(SlotSeconds);
        result.Initialize(5);
        result.Show();
        yield return Wait.Seconds(SlotSeconds);
        result.Hide();

        // These overwrite the stored preferences, and are written before the settlement panel is
        // shown and initialised.
        GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 2);
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 2);
        var settlement = (ISettlementPanel)ui.ShowUI(UIType.SettlementPanel)!;
        settlement.Initialize();
        yield return Wait.Seconds(SlotSeconds);
        ((SettlementPanel)settlement).OnBackButtonClick();
    }
}
