using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The scene's audio: a looping background piece and a one-shot success sound, both switched by the
/// player's sound setting. Until the art provider has generated a clip its sound is simply silent.
/// </summary>
public sealed class SoundManager
{
    public const string BgSound = "Sound/bg";
    public const string SuccessSound = "Sound/success";

    private static readonly RunState<SoundManager> Running = new();
    private bool musicPlaying;

    public static SoundManager? Instance => Running.Current;

    public bool IsEnabled { get; private set; } = true;

    /// <summary>Becomes the scene's sound manager.</summary>
    public void Awake()
    {
        Running.Current = this;
    }

    /// <summary>Applies the saved setting; "sound" is 1 for on.</summary>
    public void Start() => SetEnable(GamePrefs.GetLong("sound", 1) == 1);

    public void SetEnable(bool value)
    {
        IsEnabled = value;
        if (value)
        {
            var clip = EngineResources.Sounds.GetSound(BgSound);
            if (clip != null && !musicPlaying)
            {
                EngineResources.Audio.PlayMusic(clip);
                musicPlaying = true;
            }
        }
        else if (musicPlaying)
        {
            EngineResources.Audio.StopMusic();
            musicPlaying = false;
        }
    }

    public void PlaySuccess()
    {
        if (!IsEnabled)
        {
            return;
        }

        var clip = EngineResources.Sounds.GetSound(SuccessSound);
        if (clip != null)
        {
            EngineResources.Audio.PlayOneShot(clip);
        }
    }
}
