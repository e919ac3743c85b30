namespace Splashdown.Desktop;

/// <summary>Every code the program ends with; scripts and the bench read them, so the numbers stay as they are.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    /// <summary>An unexpected error stopped the game, or a random-input run found faults.</summary>
    public const int Failure = 1;
    /// <summary>An unknown option, a bad value, an unknown scene, or a data folder that cannot be used or is taken.</summary>
    public const int BadArguments = 2;
    /// <summary>No display to open the window on, or the display went away during the run.</summary>
    public const int NoDisplay = 3;
    /// <summary>An autoplayed run ended before it had played every race it was asked for.</summary>
    public const int AutoplayUnfinished = 4;
}
