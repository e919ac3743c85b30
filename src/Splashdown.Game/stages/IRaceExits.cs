namespace Splashdown.Game;

/// <summary>The ways out of the race stage that a kind of race may take.</summary>
public interface IRaceExits
{
    /// <summary>The race stage is still the current stage (a delayed step may find it already left).</summary>
    bool Racing { get; }
    /// <summary>Back to the menu, behind the loading panel when <paramref name="showLoading"/>.</summary>
    void ToMenu(bool showLoading);
    void ToSettlement(SettlementInfo info);
    /// <summary>Nobody races any more: the pause no longer opens, the director stops, the race HUD goes.</summary>
    void RacingOver();
    /// <summary>The same kind of race again from a fresh load and its countdown.</summary>
    void Again();
}
