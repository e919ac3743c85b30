using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// The card pack scene "CardAnimationLooker": the pack in the centre, five cards resting in a row above it, and a
/// camera filming them (only them) into a transparent portrait target that the card pack panel shows full screen.
/// It sits far below the world, so no other camera sees it.
/// </summary>
public static class CardAnimationLookerTemplate
{
    public const int CardCount = 5;
    public const float CardWidth = 0.9f;
    public const float CardHeight = 1.2f;
    public const float CardSpacing = 0.95f;
    public const float CardRowHeight = 2.7f;
    public static readonly RenderTarget Target = new("CardPackScene", 540, 960);
    private static readonly Vector3 Place = new(0f, -2000f, 0f);

    public static readonly Color[] PackColors = { Color.FromHex("#FF8A1F"), Color.FromHex("#3D7BFF"), Color.FromHex("#FF4D5E") };

    public static SceneObject Build(EngineWorld world)
    {
        var looker = new CardAnimationLooker();
        var obj = new SceneObject(ResourceNames.CardAnimationLooker, looker);
        obj.Transform.LocalPosition = Place;

        var root = new SceneObject("Root");
        root.Transform.SetParent(obj.Transform, false);
        looker._root = root;

        var materials = new Material[3];
        for (int i = 0; i < 3; i++)
            materials[i] = new Material { Name = $"Pack{(PackType)i}", BaseColor = PackColors[i], Gloss = 0.7f };
        looker._packMaterial = materials;
        var pack = PackModel.Build(materials[0], out var renderers, out var innerCard);
        pack.Transform.SetParent(root.Transform, false);
        looker._packGo = pack;
        looker._packAnimator = pack.GetComponent<Engine.Animation.Animator>();
        looker._packMeshRenderers = renderers;
        looker._packCardSpriteRenderer = innerCard;
        looker._cardSprites = new Sprite?[] { PackSprites.InnerCard(0), PackSprites.InnerCard(1), PackSprites.InnerCard(2) };

        var cards = new SceneObject[CardCount];
        for (int i = 0; i < CardCount; i++)
        {
            float x = (i - (CardCount - 1) * 0.5f) * CardSpacing;
            cards[i] = Card(i, root.Transform, new Vector3(x, CardRowHeight, 0.4f));
        }
        looker._carGos = cards;

        var cameraObj = new SceneObject("PackCamera");
        cameraObj.Transform.SetParent(obj.Transform, false);
        cameraObj.Transform.LocalPosition = new Vector3(0f, 1.2f, 10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.Target = Target;
        camera.FieldOfView = 50f;
        camera.ClearToSky = false;
        camera.BackgroundColor = Color.Clear;
        camera.Depth = -2f;
        int layer = world.Layers[SceneLayers.CardPack];
        camera.CullingMask = LayerMask.Of(layer);
        looker._camera = camera;

        SceneLayers.SetLayer(obj, layer);
        return obj;
    }

    private static SceneObject Card(int index, Transform parent, Vector3 rest)
    {
        var card = new SceneObject($"Card{index}");
        card.Transform.SetParent(parent, false);
        card.Transform.LocalPosition = rest;
        var face = card.AddComponent<FaceCard>();
        face.sprites = new Sprite?[] { PackSprites.CardFace(0), PackSprites.CardFace(1), PackSprites.CardFace(2) };
        face._bgSprite = CardQuads.Quad("Face", CardWidth, CardHeight, card.Transform, Vector3.Zero).GetComponent<SpriteQuad>();
        // the icon window of the face sprite: 140 of its 180 pixels wide, centred 94 pixels from its top
        face._iconSprite = CardQuads.Quad("Icon", CardWidth * 0.7f, CardWidth * 0.7f, card.Transform, new Vector3(0f, CardHeight * (0.5f - 94f / 240f), 0.01f)).GetComponent<SpriteQuad>();
        card.SetActive(false);
        return card;
    }

    /// <summary>Where a card's name sits on it, in the card's own units: the white strip along its bottom.</summary>
    public static Vector3 NameOffset => new(0f, CardHeight * (0.5f - 203f / 240f), 0f);
}
