namespace Splashdown.Game;

public interface IGameMainPanle : IRegisterReference<ISkinManager>
{
    /// <summary>The time-trial button was pressed.</summary>
    event EventHandler? OnStartTimeTrial;

    /// <summary>The time-trial records button was pressed.</summary>
    event EventHandler? OnShowRecords;

    /// <summary>The duel button was pressed.</summary>
    event EventHandler? OnStartDuel;
}
