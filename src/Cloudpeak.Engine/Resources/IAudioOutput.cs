namespace Cloudpeak.Engine.Resources;

/// <summary>The host's audio device. Without a device every call is silently ignored.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a one-shot sound; pitch 1 is the clip's own pitch (0.5 an octave down, 2 up).</summary>
    void PlayOneShot(SoundClip clip, float volume = 1f, float pitch = 1f);

    /// <summary>Starts (or keeps) the looping background music.</summary>
    void PlayMusic(SoundClip clip, float volume = 1f);

    void StopMusic();
}
