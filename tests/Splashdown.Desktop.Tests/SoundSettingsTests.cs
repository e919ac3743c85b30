using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Tests;

public sealed class SoundSettingsTests : IDisposable
{
    private int _changes;

    public SoundSettingsTests()
    {
        SoundSettings.Volume = 1f;
        SoundSettings.Muted = false;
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
        var settings = new DesktopSettings();
        var m = new InputState();
        m.SetKey(Key.M, held: true, pressed: true);
        var heldOnly = new InputState();
        heldOnly.SetKey(Key.M, held: true, pressed: false);
        var f11 = new InputState();
        f11.SetKey(Key.F11, held: true, pressed: true);

        Assert.False(DesktopShortcuts.Handle(m, settings));
        Assert.True(SoundSettings.Muted);
        Assert.True(settings.Muted);
        Assert.False(DesktopShortcuts.Handle(heldOnly, settings));
        Assert.True(SoundSettings.Muted);
        Assert.True(DesktopShortcuts.Handle(f11, settings));
        Assert.True(settings.Muted);
    }
}
