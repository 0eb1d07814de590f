using System.Runtime.CompilerServices;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Game.PlatformApi;
using Microsoft.Xna.Framework.Audio;

namespace Cloudpeak.Desktop.Audio;

/// <summary>
/// Generated sounds through MonoGame's OpenAL device. A machine without an audio device (or one
/// that loses it) gets silence and one log line, never a crash.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly IEngineLog log;
    private readonly ConditionalWeakTable<SoundClip, SoundEffect> effects = new();
    private SoundEffectInstance? music;
    private SoundClip? musicClip;

    public MonoGameAudioOutput(IEngineLog log)
    {
        this.log = log;
        AlsaMessages.Silence();
        try
        {
            // Touching the master volume starts the device, so a missing one shows up here.
            SoundEffect.MasterVolume = 1f;
            IsAvailable = true;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public bool IsAvailable { get; private set; }

    public void PlayOneShot(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        if (!IsAvailable)
        {
            return;
        }

        try
        {
            EffectOf(clip).Play(Math.Clamp(volume, 0f, 1f), ToMonoGamePitch(pitch), 0f);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void PlayMusic(SoundClip clip, float volume = 1f)
    {
        if (!IsAvailable)
        {
            return;
        }

        try
        {
            if (music != null && musicClip == clip)
            {
                music.Volume = Math.Clamp(volume, 0f, 1f);
                if (music.State != SoundState.Playing)
                {
                    music.Play();
                }

                return;
            }

            StopMusic();
            music = EffectOf(clip).CreateInstance();
            music.IsLooped = true;
            music.Volume = Math.Clamp(volume, 0f, 1f);
            music.Play();
            musicClip = clip;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void StopMusic()
    {
        music?.Stop();
        music?.Dispose();
        music = null;
        musicClip = null;
    }

    public void Dispose() => StopMusic();

    /// <summary>The engine's pitch is a rate (0.5 an octave down, 2 up); MonoGame takes octaves from -1 to 1.</summary>
    internal static float ToMonoGamePitch(float rate) =>
        rate <= 0f || float.IsNaN(rate) ? 0f : Math.Clamp(MathF.Log2(rate), -1f, 1f);

    internal static byte[] ToPcmBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }

    private SoundEffect EffectOf(SoundClip clip) =>
        effects.GetValue(clip, c => new SoundEffect(ToPcmBytes(c.Samples), c.SampleRate, AudioChannels.Mono));

    private void GoSilent(Exception e)
    {
        if (IsAvailable || music == null)
        {
            // MonoGame's message points at console lines that the quietened ALSA no longer prints.
            var reason = e is NoAudioHardwareException ? "none found" : $"{e.GetType().Name}: {e.Message}";
            log.LogWarning($"No audio device ({reason}); the game stays silent.");
        }

        IsAvailable = false;
        music = null;
        musicClip = null;
    }

    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException or InvalidOperationException;
}
