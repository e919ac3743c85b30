using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The records page's second card: the best run exported under a typed name (the file's full path shown after),
/// and the ghosts the folder holds, each a row that, tapped, makes it the rival on its scenery (tapped again, none).
/// </summary>
public sealed class GhostFilesCard : Component
{
    public const string NamePlaceholder = "输入名字";
    public const string FolderCaption = "幽灵文件夹：";
    public const string ExportedCaption = "已导出到：";
    public const string EmptyText = "文件夹里还没有幽灵";

    public TextField? nameField;
    public Button? exportButton;
    public Label? pathCaption;
    public Label? pathText;
    public Label? emptyText;
    public List<Button> rows = new();
    public List<Label> rowTexts = new();
    public Color rowColor = Color.White;
    public Color chosenColor = Color.White;

    private readonly List<(string FileName, GhostFile Ghost)> _shown = new();
    private int _scenery;

    protected override void OnCreate()
    {
        exportButton?.OnClick.AddListener(Export);
        for (int i = 0; i < rows.Count; i++)
        {
            int row = i;
            rows[i].OnClick.AddListener(() => Choose(row));
        }
        if (nameField != null) nameField.Accepts = GhostName.Allowed;
    }

    protected override void OnEnabled() => World.Get<GhostLibrary>().Changed += ShowHeld;

    protected override void OnDisabled() => World.Get<GhostLibrary>().Changed -= ShowHeld;

    /// <summary>The card for <paramref name="scenery"/>: export is open with a best to export; the list is read afresh.</summary>
    public void Show(int scenery)
    {
        _scenery = scenery;
        var library = World.Get<GhostLibrary>();
        if (exportButton != null)
            exportButton.Interactable = library.Folder != null && World.Get<TimeTrialStore>().Ghost(scenery) != null;
        if (pathCaption != null) pathCaption.Text = FolderCaption;
        if (pathText != null) pathText.Text = library.Folder ?? "";
        ShowHeld();
    }

    private void Export()
    {
        string name = nameField?.Text ?? "";
        if (!GhostName.IsValid(name))
        {
            nameField?.StartEditing();
            return;
        }
        nameField?.StopEditing();
        if (World.Get<GhostLibrary>().Export(_scenery, name, CurrentSkins()) is not string path) return;
        if (pathCaption != null) pathCaption.Text = ExportedCaption;
        if (pathText != null) pathText.Text = path;
    }

    /// <summary>What the player rides now, by catalogue place: the own ghost is drawn in it, so the exported one is too.</summary>
    private static (int, int, int) CurrentSkins()
    {
        if (SceneManager.FindFirst<SkinManager>() is not { } skins) return (0, 0, 0);
        var catalogue = skins.GetSkinInfos();
        static int At(List<SkinInfo> list, SkinInfo skin) => Math.Max(0, list.IndexOf(skin));
        return (At(catalogue, skins.GetCurrentHuman()), At(catalogue, skins.GetCurrentMat()), At(catalogue, skins.GetCurrentFly()));
    }

    private void Choose(int row)
    {
        if (row >= _shown.Count) return;
        var (fileName, ghost) = _shown[row];
        var library = World.Get<GhostLibrary>();
        library.Choose(ghost.Scenery, library.RivalFile(ghost.Scenery) == fileName ? null : fileName);
    }

    private void ShowHeld()
    {
        var library = World.Get<GhostLibrary>();
        _shown.Clear();
        _shown.AddRange(library.Held());
        for (int i = 0; i < rows.Count; i++)
        {
            bool used = i < _shown.Count;
            rows[i].SceneObject.SetActive(used);
            if (!used) continue;
            var (fileName, ghost) = _shown[i];
            rowTexts[i].Text = $"{ghost.Name}   {TrialClock.FormatTime(ghost.Time)}   #{ghost.Scenery + 1}";
            if (rows[i].TargetGraphic is { } background)
                background.Color = library.RivalFile(ghost.Scenery) == fileName ? chosenColor : rowColor;
        }
        emptyText?.SceneObject.SetActive(_shown.Count == 0);
    }
}
