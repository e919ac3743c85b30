using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Desktop.Testing;

/// <summary>
/// For the kill check: prints the stored coins, gems and skins whenever a frame changed them, just before the frame's
/// write, and a second line once the file has taken them. A process killed at any moment must then leave on disk the
/// last state whose write was reported done, or the one being written. Switched on by <see cref="Variable"/>.
/// </summary>
internal sealed class SaveJournal
{
    public const string Variable = "SPLASHDOWN_SAVE_JOURNAL";
    public const string Started = "@@started ";
    public const string Writing = "@@writing ";
    public const string Written = "@@written";

    private readonly EngineWorld _world;
    private readonly TextWriter _output;
    private string _last;
    private bool _pending;

    private SaveJournal(EngineWorld world, TextWriter output)
    {
        _world = world;
        _output = output;
        _last = StateOf(world.Prefs);
        output.WriteLine(Started + _last);
        // after the frame's save broadcast, which ends the frame's changes, and before the world writes them
        world.Get<ProgressSaver>();
        world.FrameEnding += BeforeWrite;
        world.Prefs.Written += AfterWrite;
    }

    /// <summary>Starts the journal on the world's stored prefs when the variable is set.</summary>
    public static void AttachIfAsked(EngineWorld world)
    {
        if (Environment.GetEnvironmentVariable(Variable) == "1")
            _ = new SaveJournal(world, Console.Out);
    }

    private void BeforeWrite()
    {
        string now = StateOf(_world.Prefs);
        if (now == _last) return;
        _last = now;
        _pending = true;
        _output.WriteLine(Writing + now);
    }

    private void AfterWrite()
    {
        if (!_pending) return;
        _pending = false;
        _output.WriteLine(Written);
    }

    /// <summary>The stored state as "coins gems ownedSkins skinRecordHash"; the world of <paramref name="prefs"/> must be current.</summary>
    public static string StateOf(PrefsStore prefs)
    {
        var record = GamePrefs.GetObj<SkinData?>(SkinManager.skinDataKey, null);
        int owned = 0;
        if (record != null)
            foreach (var state in record.skinStates) if (!state.islock) owned++;
        string text = prefs.GetString(SkinManager.skinDataKey);
        ulong hash = 14695981039346656037UL;
        foreach (char c in text) hash = (hash ^ c) * 1099511628211UL;
        return string.Create(CultureInfo.InvariantCulture,
            $"{prefs.GetInt(MonenyManager.PlayPrefabs_Coin)} {prefs.GetInt(MonenyManager.PlayPrefabs_Gem)} {owned} {hash:x16}");
    }
}
