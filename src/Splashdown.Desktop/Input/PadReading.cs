namespace Splashdown.Desktop.Input;

/// <summary>One frame's reading of a game pad: its left stick (-1..1, positive right and down) and the buttons the game uses.</summary>
internal readonly record struct PadReading(
    bool Connected,
    float LeftX,
    float LeftY,
    bool A = false,
    bool B = false,
    bool Start = false,
    bool Up = false,
    bool Down = false,
    bool Left = false,
    bool Right = false)
{
    public static PadReading None => default;
}
