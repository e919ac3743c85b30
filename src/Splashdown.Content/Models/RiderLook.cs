using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>Everything that tells one rider from another: colours, figure and what it wears.</summary>
public readonly record struct RiderLook(
    string Name,
    Color Skin,
    Color Suit,
    Color Trim,
    Color Hair,
    RiderHair HairStyle,
    RiderHeadwear Headwear,
    Color Accent,
    RiderEyewear Eyewear = RiderEyewear.None,
    Color? Cape = null,
    RiderBuild Build = RiderBuild.Regular);
