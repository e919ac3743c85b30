using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>One row of <see cref="ButtonOpenAD"/>: the ad point its buttons fire.</summary>
public sealed class Buttons
{
    public string pimNames = "";
    public bool mask;
    public bool showBanner;
    public List<Button> button = new();
}
