/*
 * Tests the volume and mute settings, their change event and the keyboard shortcuts that act on
 * them. The settings are static and outlive each test, so the constructor and Dispose both put
 * them back to full volume and unmuted. A counter on the change event shows how many real changes
 * a test caused.
 */
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Storage;

namespace Splashdown.Desktop.Tests;

public sealed class SoundSettingsTests : IDisposable
{
    private int _changes;

    public SoundSettingsTests()
    {
        SoundSettings.Volume = 1f;
        SoundSettings.Muted = false;
        // Subscribes after the reset, so the reset itself is not counted and each test starts from
        // zero.
        SoundSettings.Changed += CountChange;
    }

    public void Dispose()
    {
        SoundSettings.Changed -= CountChange;
        SoundSettings.Volume = 1f;
        SoundSettings.Muted = false;
    }

    private void CountChange() => _changes++;

    [Fact]
    public void MuteSilencesWithoutForgettingTheVolume()
    {
        SoundSettings.Volume = 0.6f;
        SoundSettings.ToggleMute();

        Assert.Equal(0f, SoundSettings.EffectiveVolume);

        SoundSettings.ToggleMute();

        Assert.Equal(0.6f, SoundSettings.EffectiveVolume);
        // One change for the volume and one for each of the two toggles.
        Assert.Equal(3, _changes);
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
        SoundSettings.Muted = false;
        SoundSettings.Volume = 1f;

        Assert.Equal(0, _changes);
    }

    [Fact]
    public void TheMKeyTogglesMuteAndRecordsItAndF11AsksForFullscreen()
    {
        var m = new InputState();
        m.SetKey(Key.M, held: true, pressed: true);
        // A key still down from an earlier frame is held but not pressed; it must not toggle
        // again, or mute would flicker while M stays down.
        var heldOnly = new InputState();
        heldOnly.SetKey(Key.M, held: true, pressed: false);
        var f11 = new InputState();
        f11.SetKey(Key.F11, held: true, pressed: true);

        // The return value is true only for the fullscreen request; M does its work and still
        // returns false.
        Assert.False(DesktopShortcuts.Handle(m));
        Assert.True(SoundSettings.Muted);
        Assert.Equal(1, StoredMute());
        Assert.False(DesktopShortcuts.Handle(heldOnly));
        Assert.True(SoundSettings.Muted);
        Assert.True(DesktopShortcuts.Handle(f11));
        Assert.Equal(1, StoredMute());
    }

    // What settings.json would keep under "muted" if the game closed now.
    private static int StoredMute()
    {
        var store = PrefsStore.InMemory();
        new DesktopSettings().WriteTo(store);
        return store.GetInt("muted");
    }
}
