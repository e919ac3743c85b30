/*
 * Checks how an AudioSource plays, pauses, loops and stops, and which commands that sends to its
 * backend. The constructor puts a RecordingBackend into the world's AudioSystem, so a test can
 * compare the commands as a list of words. Each test spawns a speaker, usually with a half-second
 * clip, and moves time on only through Frames, in steps of 1/16 s, so one pass of the clip lasts
 * exactly 8 frames.
 */
using Splashdown.Engine.Audio;

namespace Splashdown.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A power of two, so summed steps stay exact in binary and the clip's end falls on frame 8
    /// itself.
    /// </summary>
    private const float Step = 1f / 16f;

    private readonly EngineWorld _world = new();
    private readonly RecordingBackend _backend = new();

    public AudioSourceTests() => _world.Get<AudioSystem>().Backend = _backend;

    // Half a second of silence at 1 kHz: 500 frames.
    private static AudioClip HalfSecond(string name = "clip") => new(name, new float[500], 1000);

    private static AudioSource Spawn(AudioClip? clip, bool loop = false)
    {
        var source = SceneObject.Spawn("Speaker").AddComponent(new AudioSource { Clip = clip, Loop = loop });
        return source;
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Frame(Step);
    }

    [Theory]
    // loop, frames after Play -> still playing
    [InlineData(false, 7, true)]   // 7/16 s into a 0.5 s clip
    [InlineData(false, 8, false)]  // exactly at its end
    [InlineData(true, 8, true)]
    [InlineData(true, 100, true)]
    public void IsPlayingFollowsClipLengthAndLoop(bool loop, int frames, bool expected)
    {
        var source = Spawn(HalfSecond(), loop);
        source.Play();
        Frames(frames);
        Assert.Equal(expected, source.IsPlaying);
    }

    [Fact]
    public void RealTimeCountsSoPausingTheGameDoesNotStretchAClip()
    {
        var source = Spawn(HalfSecond());
        // With game time stopped, only real time can carry the clip to its end: 8 frames of 1/16 s
        // make its 0.5 s.
        _world.Clock.TimeScale = 0f;
        source.Play();
        Frames(8);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APausedGameHoldsItsClipsWhereTheyAre()
    {
        var source = Spawn(HalfSecond());
        var audio = _world.Get<AudioSystem>();
        source.Play();
        Frames(4);
        audio.Paused = true;
        // Five clip lengths pass here, so a source that still counted time would be long finished.
        Frames(40);
        Assert.True(source.IsPlaying);
        Assert.Equal(4 / 16.0, source.Time, 6);

        audio.Paused = false;
        Frames(3);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
        // The clip's natural end adds no "stop" entry; the pause reaches the backend once each
        // way.
        Assert.Equal(new[] { "play clip", "pause", "resume" }, _backend.Calls);
    }

    [Fact]
    public void PlayRestartsAndStopEnds()
    {
        var source = Spawn(HalfSecond());
        source.Play();
        Frames(6);
        source.Play();
        Frames(6);
        Assert.True(source.IsPlaying);
        // Without the restart, 12 frames would make 0.75 s and the clip would be over; counted
        // from the second Play it stands at 6/16 s.
        Assert.Equal(6 / 16.0, source.Time, 6);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play clip", "play clip", "stop" }, _backend.Calls);
    }

    [Fact]
    public void NoClipPlaysNothing()
    {
        var source = Spawn(null);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(_backend.Calls, c => c.StartsWith("play"));
    }

    [Fact]
    public void TurningLoopOffLetsTheCurrentPassFinish()
    {
        var source = Spawn(HalfSecond(), loop: true);
        source.Play();
        Frames(12); // 0.75 s: a quarter into the second pass
        source.Loop = false;
        // 15 frames in all make 0.9375 s, just short of the second pass's end at 1 s; the next
        // frame reaches it.
        Frames(3);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DeactivatingStopsAndPlayOnEnableRestarts()
    {
        var source = Spawn(HalfSecond(), loop: true);
        source.PlayOnEnable = true;
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Nothing calls Play again after this, so only PlayOnEnable can restart the source.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AnInactiveSourceRefusesToPlay()
    {
        var source = Spawn(HalfSecond());
        source.SceneObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Calls);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        var source = Spawn(HalfSecond("a"));
        source.Play();
        source.Clip = HalfSecond("b");
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Writes down each command in call order, keeping only the clip name and the pause state.
    /// Tests that compare the whole list therefore also fail on an extra volume, loop or release
    /// call.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public void Play(int voice, AudioClip clip, float volume, bool loop) => Calls.Add("play " + clip.Name);
        public void Stop(int voice) => Calls.Add("stop");
        public void SetVolume(int voice, float volume) => Calls.Add("volume");
        public void SetLoop(int voice, bool loop) => Calls.Add("loop");
        public void Release(int voice) => Calls.Add("release");
        public void SetPaused(bool paused) => Calls.Add(paused ? "pause" : "resume");
    }
}
