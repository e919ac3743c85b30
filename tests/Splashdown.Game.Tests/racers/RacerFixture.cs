using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.racers;

/// <summary>
/// A world with one straight, level slide piece along -Z from the origin and the player's racer from its real
/// template on it, wired with a scripted input and a recording camera manager, still in its start state.
/// </summary>
internal sealed class RacerFixture : IDisposable
{
    public readonly TestWorld Test = new();
    public readonly FakeInput Input = new();
    public readonly RecordingCameraManager Cameras = new();
    public readonly Spline Slide;
    public readonly PlayerController Player;

    /// <param name="desktopInput">steer with the player's real input component (keys, pad, pointer) instead of the scripted one</param>
    /// <param name="profile">the slide's cross-section (a plain half-pipe unless given)</param>
    /// <param name="slideYaw">the slide's heading in degrees, turned right from -Z</param>
    public RacerFixture(float slideLength = 400f, float speed = 20f, bool desktopInput = false, CrossSection? profile = null, float slideYaw = 0f)
    {
        EconomyTemplates.Register(Test.World);
        RacerTemplates.Register(Test.World);
        Slide = AddSlide("Slide", Vector3.Zero, slideLength, profile, slideYaw);
        var skins = Test.World.Templates.Get(ResourceNames.SkinManager)!.Instantiate<SkinManager>()!;
        skins.Initialize();
        Player = Test.World.Templates.Get(ResourceNames.PlayerController)!.Instantiate<PlayerController>()!;
        Player._dp.baseSpeed = speed;
        IInput steering = Input;
        if (desktopInput) steering = Test.World.Templates.Get(ResourceNames.DesktopInput)!.Instantiate<DesktopInput>()!;
        Player.RegisterReference(steering, Slide, Cameras, skins);
        Player.Initialize();
    }

    public EngineWorld World => Test.World;
    public HumanDepend Dp => Player._dp;
    public HumanStateMachine Machine => Player.StateMachine!;
    public TrackState Track => Machine.GetState<TrackState>()!;
    public Transform Body => Player.Transform;

    /// <summary>A straight level half-pipe piece on the "Path" layer, with its spline and piece controller.</summary>
    public Spline AddSlide(string name, Vector3 start, float length, CrossSection? profile = null, float yaw = 0f)
    {
        var piece = new SceneObject(name) { Layer = World.Layers[FieldCommand.LAYER_Path] };
        piece.Transform.LocalPosition = start;
        var spline = piece.AddComponent(new Spline());
        var heading = Vector3.Transform(new Vector3(0, 0, -length), Rotations.FromEulerDegrees(0, yaw, 0));
        spline.SetPoints(new[] { Vector3.Zero, heading / 2, heading });
        piece.AddComponent(new PathMesh { Spline = spline, RingSpacing = 2f, CrossSection = profile ?? CrossSection.HalfPipe() });
        piece.AddComponent(new PathMeshCollider());
        piece.AddComponent(new PathController());
        SceneObject.Attach(piece);
        return spline;
    }

    /// <summary>A static box collider on a layer, for props, ground and triggers.</summary>
    public T AddBox<T>(string layer, Vector3 center, Vector3 size, T component, bool trigger = false) where T : Component
    {
        var obj = new SceneObject(component.GetType().Name) { Layer = World.Layers[layer] };
        obj.Transform.LocalPosition = center;
        obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        obj.AddComponent(component);
        SceneObject.Attach(obj);
        return component;
    }

    public void Start()
    {
        Player.TriggerStartGo();
        Test.Frames(1, 0.02f);
    }

    public string CurrentStateName => Machine.GetCurrentState()!.GetType().Name;

    public void Frames(int count, float delta = 0.1f) => Test.Frames(count, delta);

    public MemoryLogSink Logs => Test.Logs;

    public void Dispose() => Test.Dispose();
}

/// <summary>A component with no behaviour, for objects that only need a layer and a collider.</summary>
internal sealed class Marker : Component
{
}
