/*
 * Names the glider silhouettes; values are implicit, so inserting a member renumbers those after
 * it.
 */
namespace Splashdown.Content.Models;

public enum GliderShape
{
    Delta,
    Kite,
    Canopy,
    Umbrella,
    Leaf,
    Balloon,
    Sail,
    StarSail,
    Sheet,
    Fan,
    Bat,
    Bird,
    Butterfly,
    Dragonfly,
    Manta,
    Jetpack,
    Propeller,
    Cloud,
}
