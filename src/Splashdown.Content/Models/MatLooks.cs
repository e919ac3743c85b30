/*
 * Holds the table of mats that MatModels looks up by position and turns into meshes. A row names a
 * shape, a pattern and three colours, but gives the colours no fixed role: MatModels.BodyMesh
 * decides per shape, so the second colour is the icing on the donut, the rind on the watermelon
 * and the beak on the duck. Adding a mat of an existing shape needs only a new row here.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>The mats in catalogue order.</summary>
public static class MatLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Stays above the table because static field initialisers run in textual order; declared below
    /// it, the rows would read the field before it was set. It also fills colour slots a recipe
    /// doesn't read, though some do: the valve on the Inner Tube takes its white from the second
    /// slot.
    /// </summary>
    private static readonly Color White = C("#FFFFFF");

    /// <summary>
    /// A row's index is its look number, so Blue Mat is 0 and Banana Boat is 17, which MatModels
    /// turns into the key "Mat17". Moving or inserting rows changes the mat behind every later
    /// number. The pattern takes effect only for Board and Surfboard; other shapes ignore it, and
    /// Towel draws its bands whatever the row says.
    /// </summary>
    public static readonly MatLook[] All =
    {
        new("Blue Mat", MatShape.Board, MatPattern.Plain, C("#3D7BFF"), White, White),
        new("Red Mat", MatShape.Board, MatPattern.Plain, C("#FF4D4D"), White, White),
        new("Green Mat", MatShape.Board, MatPattern.Plain, C("#33D17A"), White, White),
        new("Yellow Mat", MatShape.Board, MatPattern.Plain, C("#FFC928"), White, White),
        new("Striped Mat", MatShape.Board, MatPattern.Stripes, White, C("#FF5A36"), White),
        new("Dotted Mat", MatShape.Board, MatPattern.Dots, C("#FF6B8B"), White, White),
        new("Foam Board", MatShape.Surfboard, MatPattern.Stripes, C("#7FE0FF"), White, White),
        new("Pool Noodle", MatShape.Noodles, MatPattern.Plain, C("#9BE15D"), C("#FF6B8B"), C("#FF8A1F")),
        new("Inner Tube", MatShape.Ring, MatPattern.Plain, C("#FF5A36"), White, White),
        new("Air Mattress", MatShape.Raft, MatPattern.Plain, C("#3D7BFF"), C("#7FE0FF"), White),
        new("Beach Towel", MatShape.Towel, MatPattern.Bands, C("#FF6B8B"), C("#FFE066"), White),
        new("Lilo", MatShape.Raft, MatPattern.Plain, C("#33D17A"), C("#FFE066"), White),
        new("Checker Mat", MatShape.Board, MatPattern.Checker, White, C("#3D7BFF"), White),
        new("Sunset Mat", MatShape.Board, MatPattern.Bands, C("#FF5A36"), C("#FF8A1F"), C("#FFC928")),
        new("Mint Mat", MatShape.Board, MatPattern.Plain, C("#6FE3C1"), White, White),
        new("Orange Mat", MatShape.Board, MatPattern.Plain, C("#FF8A1F"), White, White),
        new("Wood Plank", MatShape.Board, MatPattern.Planks, C("#D69A63"), C("#A8683A"), White),

        new("Banana Boat", MatShape.Banana, MatPattern.Plain, C("#FFE066"), C("#7A5A2B"), C("#9BE15D")),
        new("Pizza Slice", MatShape.Pizza, MatPattern.Plain, C("#FFD36B"), C("#FF4D4D"), C("#E0A060")),
        new("Donut Ring", MatShape.Donut, MatPattern.Plain, C("#E0A060"), C("#FF8FC8"), White),
        new("Watermelon", MatShape.Watermelon, MatPattern.Plain, C("#FF4D6D"), C("#2FA84F"), C("#1B2233")),
        new("Flamingo", MatShape.NeckFloat, MatPattern.Plain, C("#FF8FA3"), C("#1B2233"), White),
        new("Swan Float", MatShape.NeckFloat, MatPattern.Plain, White, C("#FF8A1F"), C("#1B2233")),
        new("Turtle Shell", MatShape.Turtle, MatPattern.Plain, C("#2FA84F"), C("#9BE15D"), C("#FFE066")),
        new("Crocodile", MatShape.Crocodile, MatPattern.Plain, C("#4CB944"), C("#9BE15D"), White),
        new("Surfboard", MatShape.Surfboard, MatPattern.Stripes, White, C("#3D7BFF"), C("#FF5A36")),
        new("Lotus Leaf", MatShape.Lotus, MatPattern.Plain, C("#33D17A"), C("#FF8FC8"), C("#FFE066")),
        new("Rubber Duck", MatShape.Duck, MatPattern.Plain, C("#FFD92E"), C("#FF8A1F"), C("#1B2233")),
        new("Cloud Rider", MatShape.Cloud, MatPattern.Plain, White, C("#DDF3FF"), C("#FFE066")),

        new("Lava Board", MatShape.Board, MatPattern.Bolt, C("#D6422B"), C("#FFC928"), C("#FF8A1F")),
        new("Rainbow Drift", MatShape.Board, MatPattern.Bands, C("#FF4D4D"), C("#FFC928"), C("#3D7BFF")),
        new("Golden Raft", MatShape.Raft, MatPattern.Plain, C("#FFC928"), C("#E89B00"), White),
        new("Thunder Deck", MatShape.Surfboard, MatPattern.Bolt, C("#2A2F4A"), C("#FFE066"), White),
        new("Crystal Shell", MatShape.Shell, MatPattern.Plain, C("#B45CFF"), C("#E6CCFF"), White),
        new("Comet Tail", MatShape.Comet, MatPattern.Plain, C("#3D7BFF"), C("#FFC928"), C("#FF5A36")),
        new("Dragon Scale", MatShape.Board, MatPattern.Scales, C("#FF4D4D"), C("#FFC928"), C("#7A2FD6")),
    };
}
