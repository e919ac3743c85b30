/*
 * Runs the pack-opening scene as a sequence of states held in one field, and each public call acts
 * only in the state it expects. Initialize clears what the last pack left and flies the pack in,
 * whose landing permits OpenCardPack. That starts a routine which waits for the opening clip and
 * then permits draws. Each TouchCardBag sends the next inactive card from the pack to the row, and
 * the draw flagged as last closes the sequence until Initialize runs again. SetWork shows or hides
 * the scene without changing the state.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The small 3D scene of a pack being opened: the pack flies in and bobs, a tap plays its opening, and each
/// card drawn flies out of it, grows and settles in the row. The card pack panel decides what is drawn.
/// </summary>
public sealed class CardAnimationLooker : SingletonMono<CardAnimationLooker>, ICardAnimationLooker
{
    public const string Animation_Open = "Open";
    public const string Animation_Reset = "Reset";
    public const string Animation_DrawCard = "DrawCard";
    public const string Animation_Close = "Close";
    /// <summary>
    /// The name of an animator state, not a trigger like the four above: PlayOpenPack polls for it
    /// to know that the opening clip has begun.
    /// </summary>
    public const string OpeningStateName = "Pack_Opening";

    public Animator? _packAnimator;
    public SceneObject? _packGo;
    public MeshRenderer[] _packMeshRenderers = Array.Empty<MeshRenderer>();
    public SpriteQuad? _packCardSpriteRenderer;
    /// <summary>
    /// The order matters: cards are drawn from index 0 up, and each index also picks the card's
    /// rest place, taken once in OnCreate.
    /// </summary>
    public SceneObject[] _carGos = Array.Empty<SceneObject>();
    /// <summary>Pack looks for Orange, Blue and Red.</summary>
    public Material?[] _packMaterial = new Material?[3];
    /// <summary>Inner card faces for Common (and empty draws), Rare and Epic.</summary>
    public Sprite?[] _cardSprites = new Sprite?[3];
    public SceneObject? _root;
    /// <summary>Films the scene into the card pack panel.</summary>
    public Camera? _camera;

    private CardAnimationState _cardAnimationState;
    /// <summary>
    /// Handle of the opening routine while it plays. The state stays OpenCardPack during the clip,
    /// so this is what stops a second tap from starting it again.
    /// </summary>
    private RoutineHandle? _openCardCoroutine;
    private Action? _onAppeared;
    private Action? _onOpened;
    // Rest places are taken once: a flight or bob stopped half-way must not shift where the next one ends.
    private Vector3 _packRestPosition;
    private Vector3[] _cardRestPositions = Array.Empty<Vector3>();

    public CardAnimationState CardAnimationState => _cardAnimationState;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_packGo != null) _packRestPosition = _packGo.Transform.LocalPosition;
        _cardRestPositions = new Vector3[_carGos.Length];
        for (int i = 0; i < _carGos.Length; i++) _cardRestPositions[i] = _carGos[i].Transform.LocalPosition;
    }

    public void Initialize(PackType packType)
    {
        ResetRoot();
        SceneObject.SetActive(true);
        var material = _packMaterial[MaterialIndex(packType)];
        if (material != null)
            foreach (var renderer in _packMeshRenderers) renderer.Material = material;
        SetAllCardRestore();
        // An opening left over from the previous pack would otherwise finish later and set TuKa
        // while this pack is still flying in.
        StopOpening();
        _cardAnimationState = CardAnimationState.Begin;
        _onAppeared ??= () => _cardAnimationState = CardAnimationState.OpenCardPack;
        PlayPackAppearAnimation(1.5f, 0.5f, _onAppeared);
    }

    public void OpenCardPack()
    {
        if (_cardAnimationState != CardAnimationState.OpenCardPack || _openCardCoroutine is { IsRunning: true }) return;
        _onOpened ??= () => _cardAnimationState = CardAnimationState.TuKa;
        _openCardCoroutine = StartRoutine(PlayOpenPack(_onOpened));
        AudioManager.Instance.PlayOpenPack();
    }

    /// <summary>Draws the next card; <paramref name="skinInfo"/> is null for a draw that found no locked skin.</summary>
    public void TouchCardBag(SkinInfo? skinInfo, bool isLast)
    {
        // Taps before the pack has opened or after the last card end here, with no sound or
        // vibration.
        if (_cardAnimationState != CardAnimationState.TuKa) return;
        PlayTuka(skinInfo, isLast);
        AudioManager.Instance.PlayGetCard();
        VibrateHandler.TriggetVibrateInterval();
    }

    public void SetWork(bool isWork)
    {
        if (!isWork)
        {
            if (_packGo != null) Tweening.Kill(_packGo.Transform);
            foreach (var card in _carGos) Tweening.Kill(card.Transform);
        }
        SceneObject.SetActive(isWork);
        if (_root != null) _root.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The card objects in draw order, for the panel's name captions.</summary>
    public IReadOnlyList<SceneObject> Cards => _carGos;

    private static int MaterialIndex(PackType packType) => packType switch
    {
        PackType.Red => 2,
        PackType.Blue => 1,
        _ => 0,
    };

    private void ResetRoot()
    {
        if (_root == null) return;
        _root.Transform.LocalPosition = Vector3.Zero;
        _root.Transform.LocalScale = Vector3.One;
    }

    private void StopOpening()
    {
        _openCardCoroutine?.Stop();
        _openCardCoroutine = null;
    }

    /// <summary>
    /// Puts the cards back at their rest places and switches them off, which also marks them as
    /// undrawn for GetNeverUsedCard. Tweens are killed first, or a flight still running would move
    /// the card away again.
    /// </summary>
    private void SetAllCardRestore()
    {
        for (int i = 0; i < _carGos.Length; i++)
        {
            var card = _carGos[i];
            Tweening.Kill(card.Transform);
            card.Transform.LocalPosition = _cardRestPositions[i];
            card.Transform.LocalScale = Vector3.One;
            card.SetActive(false);
        }
    }

    private void PlayPackAppearAnimation(float duration, float moveUpDistance, Action complateAction)
    {
        if (_packGo == null) return;
        var pack = _packGo.Transform;
        Tweening.Kill(pack);
        _packAnimator?.SetTrigger(Animation_Reset);
        var end = _packRestPosition;
        pack.LocalScale = new Vector3(0.2f);
        pack.LocalRotation = Quaternion.Identity;
        // Starts below the rest place by the given distance, so the move to the end position is a
        // rise.
        pack.LocalPosition = end - new Vector3(0f, moveUpDistance, 0f);

        var sequence = Tweening.Sequence().SetTarget(pack);
        sequence.Append(pack.ScaleTo(Vector3.One, duration).SetEase(Ease.OutBack));
        sequence.Join(pack.RotateLocalTo(new Vector3(0f, 360f, 0f), duration, RotationPath.FullTurn).SetEase(Ease.OutCubic));
        // The callback hangs on this move, which lasts as long as the growth and the turn beside
        // it, so the pack accepts a tap once it has arrived, not after the endless bob that
        // follows.
        sequence.Join(pack.MoveLocalTo(end, duration).SetEase(Ease.OutQuad).OnComplete(complateAction));
        sequence.OnComplete(() => pack.MoveLocalYTo(end.Y + 0.1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth));
    }

    private IEnumerator<Wait> PlayOpenPack(Action complateAction)
    {
        if (_packAnimator != null)
        {
            // A trigger does not change the state at once, so the first loop waits until the
            // opening state is entered. Without it, the second loop could read the progress of the
            // state before and end too early.
            _packAnimator.SetTrigger(Animation_Open);
            while (!_packAnimator.GetCurrentStateInfo(0).IsName(OpeningStateName)) yield return Wait.Frame;
            while (_packAnimator.GetCurrentStateInfo(0).NormalizedTime < 1f) yield return Wait.Frame;
        }
        _openCardCoroutine = null;
        complateAction();
    }

    private void PlayTuka(SkinInfo? skinInfo, bool isLast)
    {
        if (_packCardSpriteRenderer != null) _packCardSpriteRenderer.Sprite = _cardSprites[InnerFaceIndex(skinInfo)];
        _packAnimator?.SetTrigger(Animation_DrawCard);
        var card = GetNeverUsedCard();
        if (card != null)
        {
            var face = card.GetComponent<FaceCard>();
            if (skinInfo != null) face?.SetInfo(skinInfo);
            else face?.SetEmpty();
            CardAnimation(card);
        }
        if (isLast) CardPackExit();
    }

    /// <summary>
    /// A draw without a skin gives null here and falls to index 0, the same face as Common.
    /// </summary>
    private static int InnerFaceIndex(SkinInfo? skinInfo) => skinInfo?.qualityType switch
    {
        QualityType.Rare => 1,
        QualityType.Epic => 2,
        _ => 0,
    };

    /// <summary>
    /// An inactive card counts as undrawn. Taking the first in array order keeps the drawn cards
    /// together at the front, which CardAnimation relies on; null means all are out.
    /// </summary>
    private SceneObject? GetNeverUsedCard()
    {
        foreach (var card in _carGos)
            if (!card.ActiveSelf) return card;
        return null;
    }

    /// <summary>
    /// Where card <paramref name="index"/> rests in a row of <paramref name="count"/>: rows shorter than the five
    /// places stand centred over the pack, not at the left.
    /// </summary>
    public Vector3 RowPlace(int index, int count)
    {
        var places = _cardRestPositions;
        if (places.Length < 2 || count <= 0) return places.Length > index ? places[index] : Vector3.Zero;
        // With places at X -2, -1, 0, 1 and 2, the centre is 0 and the spacing 1: a row of two
        // stands at -0.5 and 0.5, and a row of five lands on the places themselves.
        float centre = (places[0].X + places[^1].X) * 0.5f;
        float spacing = places[1].X - places[0].X;
        return places[index] with { X = centre + (index - (count - 1) * 0.5f) * spacing };
    }

    private void CardAnimation(SceneObject? card)
    {
        if (card == null) return;
        // The index is also the number of cards already out, so the row now holds index + 1 cards.
        int index = Array.IndexOf(_carGos, card);
        // the cards already out slide over to keep the growing row centred
        for (int i = 0; i < index; i++)
        {
            var settled = _carGos[i].Transform;
            // A quick second tap can catch this card still in flight. Its sequence is stopped so
            // that it does not pull the card to its old place, and the tweens below bring position
            // and scale to their settled values from wherever it was.
            Tweening.Kill(settled);
            settled.MoveLocalTo(RowPlace(i, index + 1), 0.3f).SetEase(Ease.InOutQuad).SetTarget(settled);
            settled.ScaleTo(1f, 0.3f).SetEase(Ease.InOutQuad).SetTarget(settled);
        }
        var t = card.Transform;
        card.SetActive(true);
        t.LocalPosition = RowPlace(index, index + 1);
        // The row place is kept in local space before the card jumps to the pack's world position,
        // as the flight must end there.
        var rest = t.LocalPosition;
        if (_packGo != null) t.Position = _packGo.Transform.Position;
        t.LocalScale = Vector3.One;
        var sequence = Tweening.Sequence().SetTarget(t);
        // Up for 0.2 s, growing for 0.5 s, then shrinking into the row for 0.3 s: one second in
        // all.
        sequence.Append(t.MoveLocalYTo(t.LocalPosition.Y + 4f, 0.2f).SetEase(Ease.OutQuad));
        sequence.Append(t.ScaleTo(1.6f, 0.5f).SetEase(Ease.OutBack));
        sequence.Append(t.MoveLocalTo(rest, 0.3f).SetEase(Ease.InOutQuad));
        sequence.Join(t.ScaleTo(1f, 0.3f).SetEase(Ease.InOutQuad));
    }

    private void CardPackExit()
    {
        _packAnimator?.SetTrigger(Animation_Close);
        // Set as soon as the last card leaves, while it is still flying, so further taps draw
        // nothing.
        _cardAnimationState = CardAnimationState.Close;
    }
}
