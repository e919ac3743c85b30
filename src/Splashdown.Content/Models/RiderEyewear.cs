/*
 * Lists the eyewear that RiderHeadMesh switches on; None draws nothing.
 */
namespace Splashdown.Content.Models;

public enum RiderEyewear
{
    None,
    Goggles,
    Snorkel,
    Shades,
    Visor,
    EyePatch,
}
