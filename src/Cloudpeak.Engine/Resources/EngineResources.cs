using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Engine.Resources;

/// <summary>
/// Where the engine finds its sprites, figure rigs, sounds and audio device. The host installs the
/// art provider, its audio output and font metrics at start-up; headless runs keep the silent,
/// placeholder, font-free defaults.
/// </summary>
public static class EngineResources
{
    public static ISpriteSource Sprites { get; set; } = new PlaceholderSpriteSource();

    public static ISoundSource Sounds { get; set; } = new NoSounds();

    public static IAudioOutput Audio { get; set; } = new SilentAudio();

    public static IFigureSource Figures { get; set; } = new PlaceholderFigureSource();

    /// <summary>Font metrics for text layout; the host installs the real font's.</summary>
    public static ITextMeasurer TextMeasurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>View templates by name ("Panel/AlertView"), registered by the game at start-up.</summary>
    public static TemplateRegistry Templates { get; } = new();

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
