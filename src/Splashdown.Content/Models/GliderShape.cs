namespace Splashdown.Content.Models;

public enum GliderShape
{
    Delta,
    Kite,
    Canopy,
    Leaf,
    Balloon,
    Sail,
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
