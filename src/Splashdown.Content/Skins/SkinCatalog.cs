/*
 * Holds the skins as three literal tables, one per kind, and flattens them into the single list
 * the game works with. Build passes the tables to Add in a fixed order, and the length of the list
 * at that moment gives each entry its position. The position is baked into the icon and model
 * names stored in the entry, and SkinModelTemplates registers its assets under those stored names.
 * Each Build call makes a new list, so callers share no entries.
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
    /// These 34 rows take positions 0 to 33. A row added here, even at the end, moves every mat and
    /// glider up by one. Row order also picks the model, since LookOf counts the earlier entries of
    /// the same kind.
    /// </summary>
    private static readonly (string Name, string English, QualityType Quality)[] Riders =
    {
        ("水花小子", "Splash Kid", C), ("泳池伙伴", "Pool Pal", C), ("阳光", "Sunny", C), ("沙滩浪人", "Beach Bum", C), ("救生员小李", "Lifeguard Lee", C), ("潜水小山", "Snorkel Sam", C),
        ("泳圈婷婷", "Tube Tina", C), ("划桨皮特", "Paddle Pete", C), ("漂浮小芬", "Float Finn", C), ("珊瑚卡拉", "Coral Cara", C), ("浪花沃特", "Wave Walt", C), ("沙沙", "Sandy", C),
        ("泡泡", "Bubbles", C), ("水滴", "Drip", C), ("人字拖", "Flip Flop", C), ("草帽小苏", "Sun Hat Sue", C),
        ("冲浪船长", "Surf Captain", R), ("深海潜水员", "Deep Diver", R), ("海盗帕特", "Pirate Pat", R), ("美人鱼米娅", "Mermaid Mia", R), ("鲨鱼装", "Shark Suit", R),
        ("忍者水花", "Ninja Splash", R), ("太空泳者", "Astro Swimmer", R), ("蛙人", "Frogman", R), ("机器骑手", "Robo Rider", R), ("草裙花花", "Hula Hana", R), ("维京维克", "Viking Vik", R),
        ("海怪之王", "Kraken King", E), ("海神", "Neptune", E), ("黄金潜水员", "Golden Diver", E), ("驭龙者", "Dragon Rider", E), ("风暴女王", "Storm Queen", E), ("冰雪雪人", "Ice Yeti", E),
        ("幻影浪", "Phantom Wave", E),
    };

    /// <summary>
    /// These 36 rows take positions 34 to 69. The yellow mat, for example, sits at position 37 but
    /// is number 3 among the mats, so it wears look 3, wrapped by the number of mat looks.
    /// </summary>
    private static readonly (string Name, string English, QualityType Quality)[] Mats =
    {
        ("蓝色滑垫", "Blue Mat", C), ("红色滑垫", "Red Mat", C), ("绿色滑垫", "Green Mat", C), ("黄色滑垫", "Yellow Mat", C), ("条纹滑垫", "Striped Mat", C), ("圆点滑垫", "Dotted Mat", C),
        ("泡沫板", "Foam Board", C), ("泳池浮条", "Pool Noodle", C), ("内胎泳圈", "Inner Tube", C), ("充气床垫", "Air Mattress", C), ("沙滩巾", "Beach Towel", C), ("充气垫", "Lilo", C),
        ("格子滑垫", "Checker Mat", C), ("日落滑垫", "Sunset Mat", C), ("薄荷滑垫", "Mint Mat", C), ("橙色滑垫", "Orange Mat", C), ("木板", "Wood Plank", C),
        ("香蕉船", "Banana Boat", R), ("披萨片", "Pizza Slice", R), ("甜甜圈", "Donut Ring", R), ("西瓜", "Watermelon", R), ("火烈鸟", "Flamingo", R), ("天鹅浮床", "Swan Float", R),
        ("龟壳", "Turtle Shell", R), ("鳄鱼", "Crocodile", R), ("冲浪板", "Surfboard", R), ("荷叶", "Lotus Leaf", R), ("橡皮鸭", "Rubber Duck", R), ("乘云", "Cloud Rider", R),
        ("熔岩板", "Lava Board", E), ("彩虹漂流", "Rainbow Drift", E), ("黄金筏", "Golden Raft", E), ("雷霆板", "Thunder Deck", E), ("水晶贝壳", "Crystal Shell", E),
        ("彗星尾", "Comet Tail", E), ("龙鳞", "Dragon Scale", E),
    };

    /// <summary>
    /// These 30 rows take positions 70 to 99. This table is added last, so its end is the one place
    /// where a new row leaves the existing positions alone.
    /// </summary>
    private static readonly (string Name, string English, QualityType Quality)[] Gliders =
    {
        ("纸翼", "Paper Wings", C), ("风筝", "Kite", C), ("雨伞", "Umbrella", C), ("树叶滑翔", "Leaf Glider", C), ("阳伞", "Parasol", C), ("气球", "Balloon", C), ("风帆", "Sail", C),
        ("毛巾披风", "Towel Cape", C), ("天空床单", "Sky Sheet", C), ("风向袋", "Windsock", C), ("羽毛扇", "Feather Fan", C), ("条纹伞", "Striped Chute", C), ("蓝色伞", "Blue Chute", C),
        ("红色伞", "Red Chute", C),
        ("蝙蝠翼", "Bat Wings", R), ("海鸥翼", "Seagull Wings", R), ("蝴蝶", "Butterfly", R), ("悬挂滑翔机", "Hang Glider", R), ("喷气背包", "Jet Pack", R),
        ("竹蜻蜓帽", "Propeller Cap", R), ("蜻蜓", "Dragonfly", R), ("蝠鲼", "Manta Ray", R), ("鹦鹉翼", "Parrot Wings", R), ("火箭板", "Rocket Board", R),
        ("凤凰之翼", "Phoenix Wings", E), ("天使之翼", "Angel Wings", E), ("龙之翼", "Dragon Wings", E), ("宇宙之帆", "Cosmic Sail", E), ("金鹰", "Golden Eagle", E),
        ("风暴云", "Storm Cloud", E),
    };

    /// <summary>Each skin's name (shown in Chinese, the language the captions are written in) with its English one.</summary>
    public static IEnumerable<(string Chinese, string English)> EnglishNames() =>
        Riders.Concat(Mats).Concat(Gliders).Select(entry => (entry.Name, entry.English));

    /// <summary>Model template name of the skin at a catalogue position.</summary>
    public static string ModelTemplateName(SkinType kind, int index) => $"Skin{kind}_{index:000}";

    /// <summary>Icon sprite name of the skin at a catalogue position.</summary>
    public static string IconName(int index) => $"SkinIcon_{index:000}";

    public static SkinSO Build()
    {
        var catalogue = new SkinSO();
        // The order of these three calls sets where each kind starts: 0, 34 and 70. Swapping them
        // would renumber the entries just as inserting a row would.
        Add(catalogue, SkinType.Human, Riders);
        Add(catalogue, SkinType.Mat, Mats);
        Add(catalogue, SkinType.Fly, Gliders);
        return catalogue;
    }

    private static void Add(SkinSO catalogue, SkinType kind, (string Name, string English, QualityType Quality)[] entries)
    {
        // The English name is dropped here; it is reachable only through EnglishNames.
        foreach (var (name, _, quality) in entries)
        {
            // Read before the entry is added, so it equals the position the entry is about to
            // take. The first mat sees 34 and gets SkinIcon_034 and SkinMat_034.
            int index = catalogue.skinInfos.Count;
            // Every entry starts locked and unselected, with no exception for the skins a new
            // player owns.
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
