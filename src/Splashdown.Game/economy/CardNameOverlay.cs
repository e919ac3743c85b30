using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// Keeps each card's name caption under its card: the captions are panel text on the raw image that shows the
/// pack scene, placed each frame where the pack camera sees the card. A hidden card hides its caption.
/// </summary>
public sealed class CardNameOverlay : Component
{
    /// <summary>One caption per card of the pack scene, in the same order.</summary>
    public Label[] _labels = Array.Empty<Label>();
    /// <summary>Where the caption sits on the card, in the card's own units (it grows with the card).</summary>
    public Vector3 _cardOffset = new(0f, -0.85f, 0f);

    private Camera? _camera;
    private Transform?[] _cards = Array.Empty<Transform?>();

    public void Bind(CardAnimationLooker looker)
    {
        _camera = looker._camera;
        var cards = looker.Cards;
        _cards = new Transform?[_labels.Length];
        for (int i = 0; i < _labels.Length && i < cards.Count; i++)
        {
            _cards[i] = cards[i].Transform;
            var face = cards[i].GetComponent<FaceCard>();
            if (face != null) face._nameTxt = _labels[i];
        }
    }

    protected override void OnLateUpdate()
    {
        var view = GetComponent<RectTransform>();
        int newest = NewestActiveCard();
        for (int i = 0; i < _labels.Length; i++)
        {
            var label = _labels[i];
            var card = i < _cards.Length ? _cards[i] : null;
            // Text lies over the whole picture: a card still flying could be under the newest one, so only the
            // newest and the settled cards show their names.
            bool shown = card != null && card.SceneObject.ActiveInHierarchy && _camera != null && view != null
                && (i == newest || !Tweening.IsTweening(card));
            if (label.SceneObject.ActiveSelf != shown) label.SceneObject.SetActive(shown);
            if (shown && TryProject(card!.TransformPoint(_cardOffset), view!, out var point))
                label.Rect.AnchoredPosition = point;
        }
    }

    // Cards are drawn in order, so the newest card out is the last active one.
    private int NewestActiveCard()
    {
        for (int i = _cards.Length - 1; i >= 0; i--)
            if (_cards[i] is { } card && card.SceneObject.ActiveInHierarchy) return i;
        return -1;
    }

    // From a world point to the view's rectangle, measured from its centre (the captions are anchored there).
    private bool TryProject(Vector3 world, RectTransform view, out Vector2 point)
    {
        point = default;
        var eye = _camera!.Transform;
        var toPoint = world - eye.Position;
        float depth = Vector3.Dot(toPoint, eye.Forward);
        if (depth <= 0.01f) return false;
        var size = view.Rect.Size;
        var target = _camera.Target;
        float aspect = target != null && target.Height > 0 ? target.Width / (float)target.Height : size.X / MathF.Max(size.Y, 1f);
        float halfHeight = depth * MathF.Tan(_camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float x = Vector3.Dot(toPoint, eye.Right) / (halfHeight * aspect);
        float y = Vector3.Dot(toPoint, eye.Up) / halfHeight;
        point = new Vector2(x * size.X * 0.5f, y * size.Y * 0.5f);
        return true;
    }
}
