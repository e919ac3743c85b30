using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.TestSupport;

/// <summary>
/// A headless race that is either written to a <see cref="RaceRecord"/> while something else steers, or played back
/// from one: the same assembly, the same frames, the same steering code, only the pointer readings come from the tape.
/// </summary>
public sealed class TapedRace
{
    /// <summary>Frames between the assembly and the start signal, as the countdown gives the racers to settle.</summary>
    public const int StartFrames = 60;

    private readonly EngineWorld _world;
    private readonly RaceRecord _record;
    private readonly bool _playing;
    private int _nextRevive;

    private TapedRace(EngineWorld world, RaceRecord record, bool playing)
    {
        _world = world;
        _record = record;
        _playing = playing;
        var setUp = new HeadlessRace(world, record.Seed, SceneryStyle.All[record.SceneryIndex], dress: playing ? skins => Wear(skins, record) : null);
        Race = setUp.Race;
        if (!playing)
        {
            var chosen = setUp.Skins.GetSkinData();
            record.HumanSkin = chosen.humanSelectIndex;
            record.MatSkin = chosen.matSelectIndex;
            record.FlySkin = chosen.flySelectIndex;
        }
        if (playing) Race.Input.BeginPlayback(record.Tape);
        else Race.Input.BeginRecording(record.Tape);
        Pause = new RacePause(world, Race.Input);
    }

    public RaceSetup Race { get; }
    public PlayerController Player => Race.Player;
    public EnemyManager Enemies => Race.Opponents;
    public RaceRecord Record => _record;
    /// <summary>Holds the race as the pause panel does; paused frames are not the race's.</summary>
    public RacePause Pause { get; }
    /// <summary>Race frames run since the tape began (paused ones left out).</summary>
    public int Frame { get; private set; }

    public static TapedRace StartRecording(EngineWorld world, int seed, int sceneryIndex, float frameSeconds)
    {
        var record = new RaceRecord { Seed = seed, SceneryIndex = sceneryIndex, FrameSeconds = frameSeconds };
        return new TapedRace(world, record, playing: false);
    }

    public static TapedRace StartPlayback(EngineWorld world, RaceRecord record) => new(world, record, playing: true);

    /// <summary>One frame; the start signal goes after <see cref="StartFrames"/>, and a replay revives where the record did.</summary>
    public void Step()
    {
        bool paused = Pause.IsPaused;
        if (Frame == StartFrames && !paused) Race.Go();
        _world.Frame(_record.FrameSeconds);
        if (paused) return;
        if (_playing)
        {
            while (_nextRevive < _record.Revives.Count && _record.Revives[_nextRevive] == Frame)
            {
                Player.SetRevice();
                _nextRevive++;
            }
        }
        Frame++;
        if (!_playing) _record.Frames = Frame;
    }

    /// <summary>While recording: the fallen player is revived now, and the replay will do it after the same frame.</summary>
    public void Revive()
    {
        if (_playing) throw new InvalidOperationException("a replay revives from its record");
        _record.Revives.Add(Frame - 1);
        Player.SetRevice();
    }

    /// <summary>The replay's racer wears what the recorded one wore.</summary>
    private static void Wear(SkinManager skins, RaceRecord record)
    {
        int count = skins.GetSkinInfos().Count;
        foreach (int skin in new[] { record.HumanSkin, record.MatSkin, record.FlySkin })
        {
            if (skin < 0 || skin >= count)
                throw new InvalidDataException($"the record wears skin {skin}, the catalogue has {count}");
            skins.SetSelectByIndex(skin);
        }
    }

    /// <summary>Replays every recorded frame.</summary>
    public void PlayToEnd()
    {
        while (Frame < _record.Frames) Step();
    }
}
