/*
 * Holds the gliders as plain data, one row each, from which GliderModels takes both its look count
 * and its meshes. A row picks a wing shape, which selects the drawing method, and the three
 * colours that method paints with. Several rows may share a shape and differ only in colour, as
 * "Umbrella" and "Parasol" do.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>The gliders in catalogue order.</summary>
public static class GliderLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// A row's position is its look number, so inserting or reordering rows changes which glider a
    /// given number builds; "Propeller Cap", for example, is look 19 and gets the key "Glider19".
    /// What a colour covers depends on the shape: Third paints the strings and bar of a Canopy, but
    /// the outer feathers and bar of a Bird. Check the shape's method in GliderModels before
    /// changing a colour.
    /// </summary>
    public static readonly GliderLook[] All =
    {
        new("Paper Wings", GliderShape.Delta, C("#FFFFFF"), C("#7FE0FF"), C("#3D7BFF")),
        new("Kite", GliderShape.Kite, C("#FF4D4D"), C("#FFE066"), C("#3D7BFF")),
        new("Umbrella", GliderShape.Umbrella, C("#FF4D4D"), C("#FFFFFF"), C("#2A2F4A")),
        new("Leaf Glider", GliderShape.Leaf, C("#33D17A"), C("#2FA84F"), C("#9BE15D")),
        new("Parasol", GliderShape.Umbrella, C("#FFE066"), C("#FF8A1F"), C("#C98A5E")),
        new("Balloon", GliderShape.Balloon, C("#FF6B8B"), C("#FFFFFF"), C("#FF4D4D")),
        new("Sail", GliderShape.Sail, C("#FFFFFF"), C("#3D7BFF"), C("#C98A5E")),
        new("Towel Cape", GliderShape.Sheet, C("#FF8A1F"), C("#FFE066"), C("#FFFFFF")),
        new("Sky Sheet", GliderShape.Sheet, C("#7FE0FF"), C("#FFFFFF"), C("#3D7BFF")),
        new("Windsock", GliderShape.Sheet, C("#FF5A36"), C("#FFFFFF"), C("#FF5A36")),
        new("Feather Fan", GliderShape.Fan, C("#FFF3D6"), C("#FF8FA3"), C("#C98A5E")),
        new("Striped Chute", GliderShape.Canopy, C("#FF5A36"), C("#FFFFFF"), C("#FFFFFF")),
        new("Blue Chute", GliderShape.Canopy, C("#3D7BFF"), C("#7FE0FF"), C("#FFFFFF")),
        new("Red Chute", GliderShape.Canopy, C("#FF4D4D"), C("#FF8FA3"), C("#FFFFFF")),

        new("Bat Wings", GliderShape.Bat, C("#3B3F6B"), C("#B45CFF"), C("#1B2233")),
        new("Seagull Wings", GliderShape.Bird, C("#FFFFFF"), C("#DDEBFF"), C("#2A2F4A")),
        new("Butterfly", GliderShape.Butterfly, C("#FF8A1F"), C("#2A2F4A"), C("#FFFFFF")),
        new("Hang Glider", GliderShape.Delta, C("#FF5A36"), C("#FFC928"), C("#2A2F4A")),
        new("Jet Pack", GliderShape.Jetpack, C("#FF4D4D"), C("#FFC928"), C("#FF8A1F")),
        new("Propeller Cap", GliderShape.Propeller, C("#3D7BFF"), C("#FFC928"), C("#FF4D4D")),
        new("Dragonfly", GliderShape.Dragonfly, C("#BFF3FF"), C("#33D17A"), C("#3D7BFF")),
        new("Manta Ray", GliderShape.Manta, C("#3D7BFF"), C("#FFFFFF"), C("#1B2233")),
        new("Parrot Wings", GliderShape.Bird, C("#FF4D4D"), C("#FFC928"), C("#3D7BFF")),
        new("Rocket Board", GliderShape.Jetpack, C("#FFFFFF"), C("#3D7BFF"), C("#FF5A36")),

        new("Phoenix Wings", GliderShape.Bird, C("#FF5A36"), C("#FFC928"), C("#FF8A1F")),
        new("Angel Wings", GliderShape.Bird, C("#FFFFFF"), C("#FFF3D6"), C("#FFC928")),
        new("Dragon Wings", GliderShape.Bat, C("#FF4D4D"), C("#FFC928"), C("#7A2FD6")),
        new("Cosmic Sail", GliderShape.StarSail, C("#7A2FD6"), C("#FFC928"), C("#3D7BFF")),
        new("Golden Eagle", GliderShape.Bird, C("#FFC928"), C("#E89B00"), C("#FFFFFF")),
        new("Storm Cloud", GliderShape.Cloud, C("#B7C4FF"), C("#E3E9FF"), C("#FFE066")),
    };
}
