/*
 * Drives SoundManager through its start-up and its switch, and reads what it asked of the audio
 * output. The constructor puts a recording output and a small clip source into the static
 * EngineResources, and Dispose puts the former ones back. Each test first resets the platform,
 * then sets any saved preference or clip source, and only then calls Started, because the manager
 * acts on them from there on.
 */
using Cloudpeak.Engine.Resources;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the resources as they were
    /// before the fakes went in.
    /// </summary>
    private readonly ISoundSource originalSounds = EngineResources.Sounds;
    private readonly IAudioOutput originalAudio = EngineResources.Audio;
    private readonly RecordingAudio audio = new();

    public SoundManagerTests()
    {
        EngineResources.Audio = audio;
        EngineResources.Sounds = new ClipsByName(SoundManager.BgSound, SoundManager.SuccessSound);
    }

    public void Dispose()
    {
        EngineResources.Sounds = originalSounds;
        EngineResources.Audio = originalAudio;
    }

    /// <summary>
    /// Stands in for the engine, which would call Awake and then Start.
    /// </summary>
    private static SoundManager Started()
    {
        var sound = new SoundManager();
        sound.Awake();
        sound.Start();
        return sound;
    }

    [Fact]
    public void A_fresh_install_plays_the_music_and_the_success_sound()
    {
        TestPlatform.Fresh();
        var sound = Started();
        sound.PlaySuccess();

        Assert.Same(sound, SoundManager.Instance);
        Assert.True(sound.IsEnabled);
        Assert.Equal(new[] { "music Sound/bg", "once Sound/success" }, audio.Calls);
    }

    [Fact]
    public void Sound_switched_off_in_the_save_stays_silent_until_switched_on()
    {
        TestPlatform.Fresh();
        // The saved switch must be written before Started, since the test expects the manager to
        // be silent from its first moment.
        GamePrefs.SetLong("sound", 0);
        var sound = Started();
        sound.PlaySuccess();
        Assert.False(sound.IsEnabled);
        Assert.Empty(audio.Calls);

        sound.SetEnable(true);
        // The repeated call must not start the music again; the expected list holds a single music
        // entry.
        sound.SetEnable(true);
        sound.PlaySuccess();
        sound.SetEnable(false);
        sound.PlaySuccess();

        // Nothing was recorded while off, so the three entries come from the first
        // SetEnable(true), the PlaySuccess after it, and SetEnable(false). The last PlaySuccess
        // adds none.
        Assert.Equal(new[] { "music Sound/bg", "once Sound/success", "stop" }, audio.Calls);
    }

    [Fact]
    public void Sounds_not_generated_yet_are_silence()
    {
        TestPlatform.Fresh();
        EngineResources.Sounds = new ClipsByName();
        var sound = Started();
        sound.PlaySuccess();
        sound.SetEnable(false);

        // Not even a stop is recorded, because no music had begun.
        Assert.Empty(audio.Calls);
    }

    private sealed class ClipsByName : ISoundSource
    {
        private readonly HashSet<string> names;

        public ClipsByName(params string[] names) => this.names = names.ToHashSet();

        public SoundClip? GetSound(string name) =>
            names.Contains(name) ? new SoundClip(name, 8000, new short[80], name == SoundManager.BgSound) : null;
    }

    private sealed class RecordingAudio : IAudioOutput
    {
        public List<string> Calls { get; } = new();

        public void PlayOneShot(SoundClip clip, float volume = 1, float pitch = 1) => Calls.Add("once " + clip.Name);

        public void PlayMusic(SoundClip clip, float volume = 1) => Calls.Add("music " + clip.Name);

        public void StopMusic() => Calls.Add("stop");
    }
}
