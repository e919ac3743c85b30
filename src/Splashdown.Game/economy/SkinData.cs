using System.Text.Json.Serialization;

namespace Splashdown.Game;

/// <summary>The player's saved skins: one lock state per catalogue entry and the selected entry of each kind.</summary>
public sealed class SkinData
{
    [JsonInclude] public List<SkinState> skinStates = new();
    [JsonInclude] public int humanSelectIndex;
    [JsonInclude] public int matSelectIndex;
    [JsonInclude] public int flySelectIndex;
}
