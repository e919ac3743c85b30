/*
 * Checks that volume and mute are separate settings with their own change events, and that the
 * desktop shortcuts act on the mute switch. The volume is static and outlives a test, while each
 * test gets its own audio system, so the constructor and Dispose both put the volume back to full.
 */
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Storage;

namespace Splashdown.Desktop.Tests;

public sealed class SoundSettingsTests : IDisposable
{
    private readonly AudioSystem _audio = new EngineWorld().Get<AudioSystem>();
    private int _changes;
    private int _muteChanges;

    public SoundSettingsTests()
    {
        // Set before subscribing, so that resetting a leftover volume is not counted as a change.
        SoundSettings.Volume = 1f;
        SoundSettings.Changed += CountChange;
        _audio.MutedChanged += CountMuteChange;
    }

    public void Dispose()
    {
        // The event is static: without this, finished test instances would stay subscribed and
        // keep counting.
        SoundSettings.Changed -= CountChange;
        SoundSettings.Volume = 1f;
    }

    private void CountChange() => _changes++;
    private void CountMuteChange() => _muteChanges++;

    [Fact]
    public void MuteSilencesWithoutForgettingTheVolume()
    {
        SoundSettings.Volume = 0.6f;
        _audio.Muted = true;

        Assert.Equal(0.6f, SoundSettings.Volume);

        _audio.Muted = false;

        Assert.Equal(0.6f, SoundSettings.Volume);
        // One volume change, from 1 to 0.6, and two mute changes, on and off; muting raises no
        // volume change.
        Assert.Equal((1, 2), (_changes, _muteChanges));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void VolumeStaysBetweenSilenceAndFull(float asked, float expected)
    {
        SoundSettings.Volume = asked;

        Assert.Equal(expected, SoundSettings.Volume);
    }

    [Fact]
    public void SettingTheSameValueAgainIsNoChange()
    {
        _audio.Muted = false;
        SoundSettings.Volume = 1f;

        // Both values equal what the constructor left, so neither event may fire.
        Assert.Equal((0, 0), (_changes, _muteChanges));
    }

    [Fact]
    public void TheMKeyTurnsTheGamesSoundSwitchTheSettingsKeepItAndF11AsksForFullscreen()
    {
        var m = new InputState();
        m.SetKey(Key.M, held: true, pressed: true);
        // A key still held from an earlier frame: it must not toggle again, or the sound would
        // flip on every frame.
        var heldOnly = new InputState();
        heldOnly.SetKey(Key.M, held: true, pressed: false);
        var f11 = new InputState();
        f11.SetKey(Key.F11, held: true, pressed: true);

        Assert.False(DesktopShortcuts.Handle(m, _audio, typing: false));
        Assert.True(_audio.Muted);
        Assert.Equal(1, StoredMute());
        Assert.False(DesktopShortcuts.Handle(heldOnly, _audio, typing: false));
        Assert.True(_audio.Muted);
        // Only the fullscreen request returns true; the M key does its work on the audio system
        // and returns false.
        Assert.True(DesktopShortcuts.Handle(f11, _audio, typing: false));
        Assert.Equal(1, StoredMute());

        _audio.Muted = false; // the settings panel's switch
        Assert.False(DesktopShortcuts.Handle(m, _audio, typing: false));
        Assert.True(_audio.Muted);
        // an M typed into a name is a letter, not the mute key
        Assert.False(DesktopShortcuts.Handle(m, _audio, typing: true));
        // Had the typed M counted, the switch would have flipped back to false.
        Assert.True(_audio.Muted);
    }

    // What settings.json would keep under "muted" if the game closed now: the program hands it the switch at the end.
    private int StoredMute()
    {
        var store = PrefsStore.InMemory();
        new DesktopSettings { Muted = _audio.Muted }.WriteTo(store);
        return store.GetInt("muted");
    }
}
