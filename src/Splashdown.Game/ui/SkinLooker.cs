using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>
/// The skin viewer: one model per kind under its own parent and virtual camera. Choosing a kind makes its camera
/// live; choosing a skin swaps that kind's model, made once per skin and kept.
/// </summary>
public sealed class SkinLooker : SingletonMono<SkinLooker>, ISkinLooker
{
    public const string SkinEnterTrigger = "SkinEnter";
    public const int LivePriority = 15;
    public const int IdlePriority = 10;
    /// <summary>How far the glider floats up and down above its podium.</summary>
    public const float HoverHeight = 0.5f;

    public Transform? _humanTransform;
    public Transform? _matTransform;
    public Transform? _flyTransform;
    public VirtualCamera? _humanCamera;
    public VirtualCamera? _flyCamera;
    public VirtualCamera? _matCamera;
    public Camera? _camrea;
    /// <summary>The catalogue as shipped; it lists the skins in the same order as the skin manager.</summary>
    public SkinSO? _skinSO;
    /// <summary>How far above its standing pose the rider's greeting reaches (the hop and the raised hands).</summary>
    public float _humanReach;
    /// <summary>The podiums' radius and how far their foot lies under a stage's origin: each picture shows its podium whole.</summary>
    public float _podiumRadius;
    public float _podiumDepth;

    private readonly Dictionary<int, SceneObject> goDic = new();
    private int _currentHumanIndex = -1;
    private int _currentMatIndex = -1;
    private int _currentFlyIndex = -1;
    private Vector3 _originalPosition;

    public int CurrentMatIndex => _currentMatIndex;
    /// <summary>The model made for a skin, if it was ever shown.</summary>
    public SceneObject? ModelOf(int index) => goDic.TryGetValue(index, out var model) ? model : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken at creation, not at the first frame: the viewer is switched on (and the glider placed) before that.
        if (_flyTransform != null) _originalPosition = _flyTransform.LocalPosition;
    }

    public Camera? GetCamera() => _camrea;

    public void SetWork(bool isWork)
    {
        SceneObject.SetActive(isWork);
        if (_flyTransform == null) return;
        // Also when switching on: a second hover on top of a running one would double its height.
        Tweening.Kill(_flyTransform);
        if (!isWork) return;
        _flyTransform.LocalPosition = _originalPosition;
        _flyTransform.MoveLocalYTo(_originalPosition.Y + HoverHeight, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth);
    }

    public void LookAtSkin(SkinType skinType)
    {
        switch (skinType)
        {
            case SkinType.Human: SetPriorities(LivePriority, IdlePriority, IdlePriority); break;
            case SkinType.Mat: SetPriorities(IdlePriority, LivePriority, IdlePriority); break;
            case SkinType.Fly: SetPriorities(IdlePriority, IdlePriority, LivePriority); break;
        }
    }

    public void SetSelectSkinByIndex(int index)
    {
        if (_skinSO == null || (uint)index >= (uint)_skinSO.skinInfos.Count) return;
        var info = _skinSO.skinInfos[index];
        switch (info.skinType)
        {
            case SkinType.Human: ShowHumanSkin(index, info.prefab); break;
            case SkinType.Mat: ShowMatSkin(index, info.prefab); break;
            case SkinType.Fly: ShowFlySkin(index, info.prefab); break;
        }
    }

    private void SetPriorities(int human, int mat, int fly)
    {
        if (_humanCamera != null) _humanCamera.Priority = human;
        if (_matCamera != null) _matCamera.Priority = mat;
        if (_flyCamera != null) _flyCamera.Priority = fly;
    }

    private void ShowHumanSkin(int index, string prefab)
    {
        var model = Show(ref _currentHumanIndex, index, prefab, _humanTransform);
        if (model == null) return;
        FrameModel(_humanCamera, model, _humanTransform, _humanReach);
        model.GetComponentInChildren<Animator>()?.SetTrigger(SkinEnterTrigger);
    }

    private void ShowMatSkin(int index, string prefab)
    {
        var model = Show(ref _currentMatIndex, index, prefab, _matTransform);
        if (model == null) return;
        FrameModel(_matCamera, model, _matTransform, 0f);
        PopIn(model);
    }

    private void ShowFlySkin(int index, string prefab)
    {
        var model = Show(ref _currentFlyIndex, index, prefab, _flyTransform);
        if (model == null) return;
        FrameModel(_flyCamera, model, _flyTransform, HoverHeight, _originalPosition);
        PopIn(model);
    }

    private void FrameModel(VirtualCamera? camera, SceneObject model, Transform? parent, float rise, Vector3? restLocal = null)
    {
        if (camera == null || parent == null) return;
        var target = _camrea?.Target;
        float aspect = target is { Width: > 0, Height: > 0 } ? target.Width / (float)target.Height : 16f / 9f;
        ViewerFraming.Frame(camera, model, restLocal ?? parent.LocalPosition, rise, aspect, _podiumRadius, _podiumDepth);
    }

    private static void PopIn(SceneObject model)
    {
        model.Transform.LocalScale = new Vector3(0.6f);
        model.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.InOutBack);
    }

    private SceneObject? Show(ref int currentIndex, int index, string prefab, Transform? parent)
    {
        if (currentIndex != -1 && goDic.TryGetValue(currentIndex, out var shown)) shown.SetActive(false);
        if (!goDic.TryGetValue(index, out var model))
        {
            if (parent == null) return null;
            var template = Templates.Get(prefab);
            if (template == null)
            {
                Log.Error($"No model template '{prefab}' to show skin {index}.");
                return null;
            }
            model = template.Build();
            // The viewer's camera films only its own layer, so the models join it.
            SetLayer(model.Transform, SceneObject.Layer);
            model.Transform.SetParent(parent, false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            goDic[index] = model;
        }
        currentIndex = index;
        model.SetActive(true);
        return model;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        for (int i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }
}
