using System.Security.Cryptography;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>
/// The ghosts folder beside the saves: best runs exported as files, and files brought in from a friend (dropped on the
/// window, given at start, or put in the folder by hand). A file from outside is read with a size cap and checked
/// whole before anything changes; one that is refused costs one logged line and one notice, and is left where it
/// is. An imported file is copied in under a name the game makes and becomes its scenery's rival in the time trial.
/// </summary>
public sealed class GhostLibrary : WorldSubsystem
{
    public const string FolderName = "ghosts";
    public const string RivalPreferenceKey = "TimeTrialRival";
    /// <summary>More files than this in the folder are left unread: the list is for friends' runs, not an archive.</summary>
    public const int MaxHeld = 100;

    public const string ImportedText = "幽灵已导入";
    public const string ExportFailedText = "幽灵无法导出";
    public const string StoreFailedText = "幽灵无法存入文件夹";
    public const string TooLongText = "这次成绩太长，无法导出";
    public static readonly IReadOnlyDictionary<GhostRefusal, string> RefusalTexts = new Dictionary<GhostRefusal, string>
    {
        [GhostRefusal.NotAGhost] = "这不是幽灵文件",
        [GhostRefusal.NewerVersion] = "幽灵文件需要更新的游戏版本",
        [GhostRefusal.Damaged] = "幽灵文件已损坏",
        [GhostRefusal.TooLarge] = "幽灵文件过大",
        [GhostRefusal.OtherTrack] = "幽灵来自另一条赛道",
        [GhostRefusal.Unreadable] = "无法读取幽灵文件",
    };

    // files of the folder already found wanting, so a refused file is logged once and not at every listing
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    // files given at start or dropped before the sceneries were loaded
    private readonly List<string> _waiting = new();

    /// <summary>The folder's full path, or null when the saves live in memory.</summary>
    public string? Folder => World.Get<TimeTrialStore>().Folder is string data ? Path.Combine(data, FolderName) : null;

    /// <summary>A ghost came in, went out, or another was chosen: a page listing them shows them again.</summary>
    public event Action? Changed;

    /// <summary>How many sceneries this game has (none before the menu is up); a ghost of any other is not one it can race.</summary>
    public static int SceneryCount => SceneManager.FindFirst<BackGroundManager>()?.backGroundInfos.Count ?? 0;

    protected override void OnAttached() => World.FrameEnding += ImportWaiting;

    /// <summary>A file given at start or dropped on the window: taken in at once, or as soon as the game's sceneries are loaded.</summary>
    public void ImportWhenReady(string path)
    {
        _waiting.Add(path);
        ImportWaiting();
    }

    private void ImportWaiting()
    {
        if (_waiting.Count == 0 || SceneryCount == 0) return;
        foreach (var path in _waiting.ToArray()) Import(path);
        _waiting.Clear();
    }

    public static string RivalKey(int scenery) => RivalPreferenceKey + scenery;

    /// <summary>Writes the best run on <paramref name="scenery"/> as a file in the folder; its full path, or null (with a notice) when it cannot.</summary>
    public string? Export(int scenery, string name, (int Human, int Mat, int Fly) skins)
    {
        var store = World.Get<TimeTrialStore>();
        if (Folder is not string folder || store.Get(scenery)?.Best is not float time || store.Ghost(scenery) is not GhostTrack poses
            || !GhostName.IsValid(name))
            return Refuse(ExportFailedText, "Ghost export: no best run with its ghost on this scenery, or no name");
        var file = new GhostFile
        {
            Scenery = scenery, Track = TrialTrack.Predict(scenery), HumanSkin = skins.Human, MatSkin = skins.Mat, FlySkin = skins.Fly,
            Time = time, Name = name.Trim(), Poses = poses,
        };
        var bytes = file.ToBytes();
        if (bytes.Length > GhostFile.MaxBytes)
            return Refuse(TooLongText, $"Ghost export: {bytes.Length} bytes, a ghost file holds at most {GhostFile.MaxBytes}");
        var path = Path.Combine(folder, BaseName(file) + GhostFile.Extension);
        if (!TryWrite(path, bytes, ExportFailedText)) return null;
        Log.Info($"Ghost exported to '{path}'.");
        Changed?.Invoke();
        return path;
    }

    /// <summary>Takes the file at <paramref name="path"/> in, checked whole first; true when it is now its scenery's rival.</summary>
    public bool Import(string path)
    {
        if (Folder is not string folder) return false;
        GhostFile file;
        byte[] bytes;
        try
        {
            (file, bytes) = Read(path);
        }
        catch (GhostFileRefusedException e)
        {
            Refuse(RefusalTexts[e.Reason], $"Ghost file '{path}' refused: {e.Message}");
            return false;
        }
        // a ghost file already in the folder is chosen where it is; any other is copied in under a name of ours
        string full = Path.GetFullPath(path);
        string name = Path.GetDirectoryName(full) == Path.GetFullPath(folder) && IsPlainName(Path.GetFileName(full)) ? Path.GetFileName(full)
            : $"{BaseName(file)}-{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4)}{GhostFile.Extension}";
        if (!File.Exists(Path.Combine(folder, name)) && !TryWrite(Path.Combine(folder, name), bytes, StoreFailedText)) return false;
        Choose(file.Scenery, name);
        Log.Info($"Ghost '{file.Name}' ({TrialClock.FormatTime(file.Time)}) imported from '{path}' as '{name}' for scenery {file.Scenery}.");
        World.Get<PlayerNotices>().Show(ImportedText);
        return true;
    }

    /// <summary>The ghosts the folder holds that this game can race, by scenery and then time; those it cannot are logged once each.</summary>
    public List<(string FileName, GhostFile Ghost)> Held()
    {
        var held = new List<(string, GhostFile)>();
        if (Folder is not string folder || !Directory.Exists(folder)) return held;
        IEnumerable<string> paths;
        try
        {
            paths = Directory.EnumerateFiles(folder, "*" + GhostFile.Extension).Order(StringComparer.Ordinal).Take(MaxHeld).ToList();
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            Log.Warning($"The ghosts folder '{folder}' cannot be listed: {e.Message}");
            return held;
        }
        foreach (var path in paths)
        {
            try
            {
                held.Add((Path.GetFileName(path), Read(path).File));
            }
            catch (GhostFileRefusedException e) when (_reported.Add(path))
            {
                Log.Warning($"Ghost file '{path}' refused: {e.Message}");
            }
            catch (GhostFileRefusedException)
            {
                // logged at an earlier listing
            }
        }
        held.Sort((a, b) => a.Item2.Scenery != b.Item2.Scenery ? a.Item2.Scenery.CompareTo(b.Item2.Scenery) : a.Item2.Time.CompareTo(b.Item2.Time));
        return held;
    }

    /// <summary>The file chosen to race on <paramref name="scenery"/>, or null for none.</summary>
    public string? RivalFile(int scenery) => GamePrefs.GetString(RivalKey(scenery)) is { Length: > 0 } name && IsPlainName(name) ? name : null;

    /// <summary>Makes a file of the folder the rival on <paramref name="scenery"/>; null for none.</summary>
    public void Choose(int scenery, string? fileName)
    {
        if (fileName == null) GamePrefs.DeleteKey(RivalKey(scenery));
        else GamePrefs.SetString(RivalKey(scenery), fileName);
        Changed?.Invoke();
    }

    /// <summary>The rival's ghost on <paramref name="scenery"/>, if one is chosen and its file still reads and fits the track.</summary>
    public GhostFile? Rival(int scenery)
    {
        if (Folder is not string folder || RivalFile(scenery) is not string name) return null;
        try
        {
            var file = Read(Path.Combine(folder, name)).File;
            return file.Scenery == scenery ? file : null;
        }
        catch (GhostFileRefusedException e)
        {
            Log.Warning($"Rival ghost '{name}' is not raced: {e.Message}");
            return null;
        }
    }

    /// <summary>The file at <paramref name="path"/>, read with the size cap and checked against this game's tracks.</summary>
    private static (GhostFile File, byte[] Bytes) Read(string path)
    {
        byte[] bytes;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > GhostFile.MaxBytes)
                throw new GhostFileRefusedException(GhostRefusal.TooLarge, $"{new FileInfo(path).Length} bytes, a ghost file holds at most {GhostFile.MaxBytes}");
            bytes = StoredFile.ReadBytes(path, GhostFile.MaxBytes)
                ?? throw new GhostFileRefusedException(GhostRefusal.Unreadable, "there is no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            throw new GhostFileRefusedException(GhostRefusal.Unreadable, e.Message, e);
        }
        var file = GhostFile.Parse(bytes);
        if (file.Scenery >= SceneryCount)
            throw new GhostFileRefusedException(GhostRefusal.OtherTrack, $"scenery {file.Scenery}, this game has {SceneryCount}");
        if (file.Track != TrialTrack.Predict(file.Scenery))
            throw new GhostFileRefusedException(GhostRefusal.OtherTrack, $"raced on another track of scenery {file.Scenery}");
        return (file, bytes);
    }

    private bool TryWrite(string path, byte[] bytes, string failedNotice)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            Refuse(failedNotice, $"Could not write the ghost file '{path}': {e.Message}");
            return false;
        }
    }

    private string? Refuse(string notice, string line)
    {
        Log.Warning(line);
        World.Get<PlayerNotices>().Show(notice);
        return null;
    }

    /// <summary>The scenery, a name made safe for any file system, and the time: the one file name a ghost gets from the game.</summary>
    private static string BaseName(GhostFile file) =>
        $"{file.Scenery}-{GhostName.FileNamePart(file.Name)}-{TrialClock.FormatTime(file.Time).Replace(':', 'm')}";

    private static bool IsPlainName(string name) =>
        name == Path.GetFileName(name) && name.EndsWith(GhostFile.Extension, StringComparison.Ordinal) && !name.StartsWith('.');
}
