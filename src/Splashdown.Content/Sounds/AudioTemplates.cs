/*
 * Registers a factory that assembles the AudioManager object: a root carrying the manager, plus
 * four child objects with one AudioSource each for music, play, enemy and effect sounds. Register
 * goes through Source for each child, which sets volume and looping and parents it under the root.
 * Only the music source loops.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Game;

namespace Splashdown.Content.Sounds;

/// <summary>The "AudioManager" template: the synthesised clip table and its four sources.</summary>
public static class AudioTemplates
{
    public const float MusicVolume = 0.35f;
    public const float EffectVolume = 0.8f;

    public static void Register(EngineWorld world)
    {
        // Built outside the factory, so synthesis runs once per Register call and each manager
        // made afterwards holds this same array.
        var clips = GameSoundClips.Build();
        world.Templates.Register(ResourceNames.AudioManager, () =>
        {
            var root = new SceneObject(ResourceNames.AudioManager);
            var manager = root.AddComponent<AudioManager>();
            manager._allAudioClips = clips;
            manager._bgAudioSource = Source(root, "Music", MusicVolume, loop: true);
            manager._playAudioSource = Source(root, "Play", EffectVolume, loop: false);
            manager._enemyAudioSource = Source(root, "Enemy", EffectVolume, loop: false);
            manager._effectAudioSource = Source(root, "Effect", EffectVolume, loop: false);
            return root;
        });
    }

    private static AudioSource Source(SceneObject root, string name, float volume, bool loop)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Volume = volume;
        source.Loop = loop;
        source.SceneObject.Transform.SetParent(root.Transform, false);
        return source;
    }
}
