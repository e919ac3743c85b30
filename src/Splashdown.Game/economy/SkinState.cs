using System.Text.Json.Serialization;

namespace Splashdown.Game;

/// <summary>Saved lock state of one catalogue entry.</summary>
public sealed class SkinState
{
    /// <summary>The entry's position; written for readers of the file, states are matched by list position.</summary>
    [JsonInclude] public int idnex;
    [JsonInclude] public bool islock;
}
