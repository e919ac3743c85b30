/*
 * Turns three private tables of names and qualities into one flat SkinSO, in which an entry is
 * known by its position. Build joins the tables in a fixed order, riders, mats, then gliders, and
 * Add works out each entry's position, icon name and model template name from the count so far.
 * Models and portraits are registered under the names stored in the entries, so those strings tie
 * the catalogue to its pictures and models. Each call to Build returns a fresh catalogue.
 */
using Splashdown.Game;

namespace Splashdown.Content.Skins;

/// <summary>
/// The shipped skins. A new player owns the first rider (0), the first mat (34) and the first glider (70).
/// Saved records refer to entries by position, so new skins are appended at the end of the list: inserting one
/// would shift every unlock saved after it.
/// </summary>
public static class SkinCatalog
{
    private const QualityType C = QualityType.Common;
    private const QualityType R = QualityType.Rare;
    private const QualityType E = QualityType.Epic;

    /// <summary>
    /// 34 entries, at positions 0 to 33. A rider added here, even at the end, moves the later
    /// tables up by one: the first mat would go from 34 to 35.
    /// </summary>
    private static readonly (string Name, QualityType Quality)[] Riders =
    {
        ("Splash Kid", C), ("Pool Pal", C), ("Sunny", C), ("Beach Bum", C), ("Lifeguard Lee", C), ("Snorkel Sam", C),
        ("Tube Tina", C), ("Paddle Pete", C), ("Float Finn", C), ("Coral Cara", C), ("Wave Walt", C), ("Sandy", C),
        ("Bubbles", C), ("Drip", C), ("Flip Flop", C), ("Sun Hat Sue", C),
        ("Surf Captain", R), ("Deep Diver", R), ("Pirate Pat", R), ("Mermaid Mia", R), ("Shark Suit", R),
        ("Ninja Splash", R), ("Astro Swimmer", R), ("Frogman", R), ("Robo Rider", R), ("Hula Hana", R), ("Viking Vik", R),
        ("Kraken King", E), ("Neptune", E), ("Golden Diver", E), ("Dragon Rider", E), ("Storm Queen", E), ("Ice Yeti", E),
        ("Phantom Wave", E),
    };

    /// <summary>
    /// 36 entries, at positions 34 to 69. An added mat leaves the riders in place but shifts the
    /// gliders.
    /// </summary>
    private static readonly (string Name, QualityType Quality)[] Mats =
    {
        ("Blue Mat", C), ("Red Mat", C), ("Green Mat", C), ("Yellow Mat", C), ("Striped Mat", C), ("Dotted Mat", C),
        ("Foam Board", C), ("Pool Noodle", C), ("Inner Tube", C), ("Air Mattress", C), ("Beach Towel", C), ("Lilo", C),
        ("Checker Mat", C), ("Sunset Mat", C), ("Mint Mat", C), ("Orange Mat", C), ("Wood Plank", C),
        ("Banana Boat", R), ("Pizza Slice", R), ("Donut Ring", R), ("Watermelon", R), ("Flamingo", R), ("Swan Float", R),
        ("Turtle Shell", R), ("Crocodile", R), ("Surfboard", R), ("Lotus Leaf", R), ("Rubber Duck", R), ("Cloud Rider", R),
        ("Lava Board", E), ("Rainbow Drift", E), ("Golden Raft", E), ("Thunder Deck", E), ("Crystal Shell", E),
        ("Comet Tail", E), ("Dragon Scale", E),
    };

    /// <summary>
    /// 30 entries, at positions 70 to 99. This table is joined last, so appending to it leaves the
    /// existing positions unchanged.
    /// </summary>
    private static readonly (string Name, QualityType Quality)[] Gliders =
    {
        ("Paper Wings", C), ("Kite", C), ("Umbrella", C), ("Leaf Glider", C), ("Parasol", C), ("Balloon", C), ("Sail", C),
        ("Towel Cape", C), ("Sky Sheet", C), ("Windsock", C), ("Feather Fan", C), ("Striped Chute", C), ("Blue Chute", C),
        ("Red Chute", C),
        ("Bat Wings", R), ("Seagull Wings", R), ("Butterfly", R), ("Hang Glider", R), ("Jet Pack", R),
        ("Propeller Cap", R), ("Dragonfly", R), ("Manta Ray", R), ("Parrot Wings", R), ("Rocket Board", R),
        ("Phoenix Wings", E), ("Angel Wings", E), ("Dragon Wings", E), ("Cosmic Sail", E), ("Golden Eagle", E),
        ("Storm Cloud", E),
    };

    /// <summary>Model template name of the skin at a catalogue position.</summary>
    public static string ModelTemplateName(SkinType kind, int index) => $"Skin{kind}_{index:000}";

    /// <summary>Icon sprite name of the skin at a catalogue position.</summary>
    public static string IconName(int index) => $"SkinIcon_{index:000}";

    public static SkinSO Build()
    {
        var catalogue = new SkinSO();
        Add(catalogue, SkinType.Human, Riders);
        Add(catalogue, SkinType.Mat, Mats);
        Add(catalogue, SkinType.Fly, Gliders);
        return catalogue;
    }

    /// <summary>
    /// Entries come out locked and unselected, the starting skins included.
    /// </summary>
    private static void Add(SkinSO catalogue, SkinType kind, (string Name, QualityType Quality)[] entries)
    {
        foreach (var (name, quality) in entries)
        {
            // Read before the new entry goes in, so the count equals its position. It runs over
            // the whole catalogue, not per kind: with 34 riders in, the first mat gets 34,
            // SkinIcon_034 and SkinMat_034.
            int index = catalogue.skinInfos.Count;
            catalogue.skinInfos.Add(new SkinInfo
            {
                name = name,
                skinType = kind,
                qualityType = quality,
                sprite = IconName(index),
                isLock = true,
                isSelect = false,
                prefab = ModelTemplateName(kind, index),
            });
        }
    }
}
