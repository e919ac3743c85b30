using Splashdown.Engine;
using Splashdown.Engine.Audio;

namespace Splashdown.Desktop.Settings;

/// <summary>
/// Keeps the game's sound switch and the program's mute in step, whichever moved: the settings panel's switch or the
/// M key (and the settings file at start).
/// </summary>
internal sealed class SoundSwitchSync
{
    private bool _written;
    private bool _started;

    public void Update(EngineWorld world)
    {
        var audio = world.Get<AudioSystem>();
        if (_started && audio.Muted != _written)
            SoundSettings.Muted = audio.Muted;
        audio.Muted = SoundSettings.Muted;
        _written = audio.Muted;
        _started = true;
    }
}
