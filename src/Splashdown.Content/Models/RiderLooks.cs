/*
 * Holds the fixed table of rider looks that the model builder reads by index. Static fields set up
 * a small palette first, then the All array combines those colours with one-off hex values into
 * RiderLook records. RiderModels takes its look count from the array's length and uses the array
 * position as the look number, which also goes into its mesh keys and object names. Position is
 * therefore the identity of a look: inserting or reordering entries changes which rider an
 * existing number produces.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>The riders in catalogue order: common figures first, then the costumed rare ones, then the epic ones.</summary>
public static class RiderLooks
{
    /// <summary>
    /// Static field initialisers run from top to bottom, so the palette has to stay above All.
    /// Moved below it, these colours would still be default values when the records copy them.
    /// </summary>
    private static readonly Color Light = Color.FromHex("#FFD9B8");
    private static readonly Color Tan = Color.FromHex("#F2B98A");
    private static readonly Color Brown = Color.FromHex("#C98A5E");
    private static readonly Color Dark = Color.FromHex("#8D5A3B");
    /// <summary>
    /// Serves in several roles: suit for Surf Captain, trim for Splash Kid, accent for Hula Hana
    /// and hair for Neptune.
    /// </summary>
    private static readonly Color White = Color.FromHex("#FFFFFF");
    private static readonly Color Ink = Color.FromHex("#1B2233");
    /// <summary>
    /// RiderLook has no default for hair colour, so looks with RiderHair.None must still pass one.
    /// Most of them pass this; Ice Yeti and Phantom Wave pass White.
    /// </summary>
    private static readonly Color BlackHair = Color.FromHex("#2B2118");
    private static readonly Color BrownHair = Color.FromHex("#6B3F1F");
    private static readonly Color Blonde = Color.FromHex("#FFD66B");
    private static readonly Color Ginger = Color.FromHex("#E0702A");

    /// <summary>
    /// Short form of FromHex that keeps each look on one row. A method has no initialisation order,
    /// so unlike the palette it could stand anywhere in the class.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Arguments run name, skin, suit, trim, hair colour, hair style, headwear and accent, then
    /// optional eyewear, cape and build. Four neighbouring arguments are plain colours, so swapping
    /// two still compiles. A row that skips an optional value names the later ones, as Viking Vik
    /// does with Cape and Build, while Phantom Wave fills all eleven by position. The blank lines
    /// split the tiers at indices 0-15, 16-26 and 27-33, so a new look at the end of one tier
    /// shifts the tiers after it.
    /// </summary>
    public static readonly RiderLook[] All =
    {
        new("Splash Kid", Light, C("#FF5A36"), White, BrownHair, RiderHair.Short, RiderHeadwear.Cap, C("#3D7BFF")),
        new("Pool Pal", Tan, C("#FFC928"), C("#3D7BFF"), BlackHair, RiderHair.Tuft, RiderHeadwear.None, C("#3D7BFF"), RiderEyewear.Goggles),
        new("Sunny", Light, C("#FF8A1F"), C("#FFE066"), Blonde, RiderHair.Ponytail, RiderHeadwear.None, C("#FF5A36"), RiderEyewear.Shades),
        new("Beach Bum", Brown, C("#2FA84F"), C("#FFC928"), C("#3B2314"), RiderHair.Long, RiderHeadwear.Headband, C("#FF4D4D"), Build: RiderBuild.Round),
        new("Lifeguard Lee", Tan, C("#FF4D4D"), White, BlackHair, RiderHair.Short, RiderHeadwear.Cap, C("#FF4D4D"), RiderEyewear.Shades),
        new("Snorkel Sam", Light, C("#3D7BFF"), C("#FFC928"), Ginger, RiderHair.Short, RiderHeadwear.None, C("#FFC928"), RiderEyewear.Snorkel),
        new("Tube Tina", Dark, C("#FF6B8B"), White, BlackHair, RiderHair.Bun, RiderHeadwear.Flower, C("#FFE066")),
        new("Paddle Pete", Light, C("#4ECDC4"), C("#FF8A1F"), C("#8A5A2B"), RiderHair.Tuft, RiderHeadwear.Beanie, C("#FF8A1F")),
        new("Float Finn", Tan, C("#B45CFF"), C("#FFE066"), Blonde, RiderHair.Short, RiderHeadwear.None, C("#FFE066"), RiderEyewear.Goggles),
        new("Coral Cara", Brown, C("#FF7F50"), White, C("#5A2E1A"), RiderHair.Ponytail, RiderHeadwear.Flower, C("#FF6B8B")),
        new("Wave Walt", Light, C("#1FA8E8"), White, BrownHair, RiderHair.Short, RiderHeadwear.Cap, C("#FF5A36"), Build: RiderBuild.Tall),
        new("Sandy", Tan, C("#F4D58D"), C("#FF9F43"), C("#D9774B"), RiderHair.Long, RiderHeadwear.SunHat, C("#FF9F43")),
        new("Bubbles", Light, C("#7FE0FF"), C("#FF8FA3"), C("#FF8FA3"), RiderHair.Bun, RiderHeadwear.None, C("#FF8FA3"), RiderEyewear.Goggles, Build: RiderBuild.Round),
        new("Drip", Dark, C("#33D17A"), C("#FFE066"), BlackHair, RiderHair.Tuft, RiderHeadwear.Beanie, C("#33D17A"), RiderEyewear.Shades),
        new("Flip Flop", Brown, C("#FFE066"), C("#FF4D4D"), C("#3B2314"), RiderHair.Short, RiderHeadwear.Cap, C("#2FA84F"), Build: RiderBuild.Slim),
        new("Sun Hat Sue", Light, C("#FF6B8B"), White, C("#FFB347"), RiderHair.Long, RiderHeadwear.SunHat, C("#FFE066"), RiderEyewear.Shades),

        new("Surf Captain", Tan, White, C("#3D7BFF"), BlackHair, RiderHair.Short, RiderHeadwear.CaptainHat, C("#1F3C88"), Build: RiderBuild.Tall),
        new("Deep Diver", Light, C("#FFC928"), C("#3D7BFF"), BlackHair, RiderHair.None, RiderHeadwear.DiveHelmet, C("#FF9F43")),
        new("Pirate Pat", Tan, C("#FF4D4D"), White, BlackHair, RiderHair.Long, RiderHeadwear.PirateHat, C("#2A2F4A"), RiderEyewear.EyePatch, Build: RiderBuild.Round),
        new("Mermaid Mia", Light, C("#2EC4A0"), C("#B45CFF"), C("#FF5A36"), RiderHair.Long, RiderHeadwear.Flower, C("#FFE066")),
        new("Shark Suit", Light, C("#5C8DFF"), White, BlackHair, RiderHair.None, RiderHeadwear.SharkHood, C("#5C8DFF")),
        new("Ninja Splash", Tan, C("#2A2F4A"), C("#FF4D4D"), BlackHair, RiderHair.None, RiderHeadwear.Headband, C("#FF4D4D"), Build: RiderBuild.Slim),
        new("Astro Swimmer", Light, White, C("#FF8A1F"), BlackHair, RiderHair.None, RiderHeadwear.DiveHelmet, White, RiderEyewear.Visor),
        new("Frogman", C("#7BD66B"), C("#2FA84F"), C("#FFE066"), BlackHair, RiderHair.None, RiderHeadwear.FrogHood, C("#7BD66B"), RiderEyewear.Goggles),
        new("Robo Rider", C("#BFD8F0"), C("#3D7BFF"), C("#FFC928"), BlackHair, RiderHair.None, RiderHeadwear.Antenna, C("#FF4D4D"), RiderEyewear.Visor, Build: RiderBuild.Round),
        new("Hula Hana", Brown, C("#FF6B8B"), C("#33D17A"), BlackHair, RiderHair.Long, RiderHeadwear.Flower, White),
        new("Viking Vik", Light, C("#C0602A"), C("#FFC928"), C("#FF9F43"), RiderHair.Long, RiderHeadwear.VikingHelmet, C("#D6E2F0"), Cape: C("#FF4D4D"), Build: RiderBuild.Round),

        new("Kraken King", C("#C58BFF"), C("#7A2FD6"), C("#FFC928"), BlackHair, RiderHair.None, RiderHeadwear.Crown, C("#FFC928"), Cape: C("#4ECDC4"), Build: RiderBuild.Round),
        new("Neptune", C("#9FE8FF"), C("#1FA8E8"), C("#FFC928"), White, RiderHair.Long, RiderHeadwear.Crown, C("#FFC928"), Cape: C("#2EC4A0"), Build: RiderBuild.Tall),
        new("Golden Diver", Light, C("#FFC928"), C("#E89B00"), BlackHair, RiderHair.None, RiderHeadwear.DiveHelmet, C("#FFC928"), Cape: C("#FF5A36")),
        new("Dragon Rider", Tan, C("#FF4D4D"), C("#FFC928"), BlackHair, RiderHair.Short, RiderHeadwear.Horns, C("#FFE066"), RiderEyewear.Goggles, C("#FF8A1F")),
        new("Storm Queen", Light, C("#3D7BFF"), White, C("#E8F4FF"), RiderHair.Long, RiderHeadwear.Crown, C("#7FE0FF"), Cape: C("#7A2FD6"), Build: RiderBuild.Slim),
        new("Ice Yeti", C("#F4F8FF"), C("#DDEBFF"), C("#7FE0FF"), White, RiderHair.None, RiderHeadwear.FurHood, C("#7FE0FF"), Build: RiderBuild.Round),
        new("Phantom Wave", C("#CFEFFF"), C("#2B3A8C"), C("#7FE0FF"), White, RiderHair.None, RiderHeadwear.None, C("#7FE0FF"), RiderEyewear.Visor, C("#2EC4FF"), RiderBuild.Slim),
    };
}
