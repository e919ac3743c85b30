/*
 * Tests that the game's own sound switch and the desktop mute setting stay equal whichever of them
 * is changed. One sync object is used throughout, because its answer depends on earlier updates.
 * The mute setting is static, so it is cleared before and after the test.
 */
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.Audio;

namespace Splashdown.Desktop.Tests;

public sealed class SoundSwitchSyncTests : IDisposable
{
    public SoundSwitchSyncTests() => SoundSettings.Muted = false;

    public void Dispose() => SoundSettings.Muted = false;

    [Fact]
    public void The_games_switch_and_the_mute_key_follow_each_other_whichever_moves()
    {
        var world = new EngineWorld();
        var audio = world.Get<AudioSystem>();
        var sync = new SoundSwitchSync();
        SoundSettings.Muted = true; // from the settings file
        sync.Update(world);
        Assert.True(audio.Muted);

        // The values now differ exactly as before the first update, setting muted and switch not,
        // yet the switch must win this time because it is the side that moved.
        audio.Muted = false; // the settings panel's switch
        sync.Update(world);
        Assert.False(SoundSettings.Muted);

        SoundSettings.ToggleMute(); // the M key
        sync.Update(world);
        Assert.True(audio.Muted);
        // An update with no change on either side must leave both muted.
        sync.Update(world);
        Assert.True(SoundSettings.Muted);
    }
}
