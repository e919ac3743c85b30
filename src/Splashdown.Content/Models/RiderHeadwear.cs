/*
 * Names the headwear choices a rider look can carry, with None as zero.
 */
namespace Splashdown.Content.Models;

public enum RiderHeadwear
{
    None,
    Cap,
    SunHat,
    Beanie,
    CaptainHat,
    PirateHat,
    VikingHelmet,
    Crown,
    Headband,
    DiveHelmet,
    SharkHood,
    FrogHood,
    FurHood,
    Antenna,
    Flower,
    Horns,
}
