namespace Splashdown.Engine;

/// <summary>Which kind of device the game believes it runs on. Tests may pose as a phone.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
    Editor,
}
