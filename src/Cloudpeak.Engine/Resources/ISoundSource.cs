namespace Cloudpeak.Engine.Resources;

/// <summary>Generated sounds by name ("Sound/bg", "Sound/success", …).</summary>
public interface ISoundSource
{
    /// <summary>The clip, or null when the name is unknown (logged once).</summary>
    SoundClip? GetSound(string name);
}
