using Cloudpeak.Engine.Figures;

namespace Cloudpeak.Engine.Resources;

/// <summary>
/// Where the engine finds its sprites, figure rigs, sounds and audio device. The host installs the art provider
/// and its audio output at start-up; headless runs keep the silent, placeholder defaults.
/// </summary>
public static class EngineResources
{
    public static ISpriteSource Sprites { get; set; } = new PlaceholderSpriteSource();

    public static ISoundSource Sounds { get; set; } = new NoSounds();

    public static IAudioOutput Audio { get; set; } = new SilentAudio();

    public static IFigureSource Figures { get; set; } = new PlaceholderFigureSource();

    private sealed class NoSounds : ISoundSource
    {
        public SoundClip? GetSound(string name) => null;
    }

    private sealed class SilentAudio : IAudioOutput
    {
        public void PlayOneShot(SoundClip clip, float volume = 1f, float pitch = 1f)
        {
        }

        public void PlayMusic(SoundClip clip, float volume = 1f)
        {
        }

        public void StopMusic()
        {
        }
    }
}
