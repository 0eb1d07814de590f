using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Animation;

/// <summary>
/// Flips the sprite of the <see cref="Image"/> it is attached to through a list of sprite names at
/// a fixed rate. A looping animation wraps; a single run stops on its last frame, and a single run
/// played backwards hides the image when it reaches the first frame.
/// </summary>
public sealed class FrameAnimation : Behaviour
{
    private readonly List<string> frames = new();
    private double clock;

    /// <summary>Frames per second.</summary>
    public float Fps { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Plays from the last frame to the first.</summary>
    public bool Backwards { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The frame shown now, or -1 before any is.</summary>
    public int Index { get; private set; } = -1;

    public IReadOnlyList<string> Frames => frames;

    /// <summary>Raised once when a single run reaches its end.</summary>
    public event Action? Completed;

    /// <summary>Replaces the frames and shows the first one of the playing direction.</summary>
    public void SetFrames(IEnumerable<string> spriteNames)
    {
        frames.Clear();
        frames.AddRange(spriteNames);
        clock = 0;
        Index = -1;
        if (frames.Count > 0)
        {
            Show(Backwards ? frames.Count - 1 : 0);
        }
    }

    /// <summary>Starts from the first frame of the playing direction.</summary>
    public void Play()
    {
        clock = 0;
        IsPlaying = frames.Count > 0;
        if (IsPlaying)
        {
            Show(Backwards ? frames.Count - 1 : 0);
        }
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update(float deltaTime)
    {
        if (!IsPlaying || frames.Count == 0 || Fps <= 0f)
        {
            return;
        }

        clock += deltaTime;
        var step = (long)Math.Floor(clock * Fps);
        var last = frames.Count - 1;
        if (!Loop && step >= last)
        {
            IsPlaying = false;
            Show(Backwards ? 0 : last);
            if (Backwards)
            {
                Node.SetActive(false);
            }

            Completed?.Invoke();
            return;
        }

        var offset = (int)(step % frames.Count);
        Show(Backwards ? last - offset : offset);
    }

    private void Show(int index)
    {
        if (index == Index)
        {
            return;
        }

        Index = index;
        if (Node is Image image)
        {
            image.SpriteName = frames[index];
        }
    }
}
