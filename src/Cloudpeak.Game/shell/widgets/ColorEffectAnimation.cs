using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The moving sheen on the frames of the highest qualities: one set of frames for 彩色 to 幻神 and
/// a brighter one for 臻神, played forward in a loop.
/// </summary>
public sealed class ColorEffectAnimation : Behaviour
{
    public const int FramesPerSet = 6;

    public float FPS = 5f;

    private FrameAnimation? animation;

    /// <summary>The frame set playing: 1, 2, or 0 before <see cref="SetIndex"/>.</summary>
    public int frameSet { get; private set; }

    /// <summary>The sprite names of frame set 1 or 2.</summary>
    public static IEnumerable<string> FrameNames(int set) =>
        Enumerable.Range(0, FramesPerSet).Select(i => $"Textures/colorEffect{set}_{i}");

    /// <summary>An image filling <paramref name="parent"/> that plays the sheen; hidden until a colour is set.</summary>
    public static ColorEffectAnimation Build(Node parent, string name = "colorEffect")
    {
        var image = parent.AddChild(new Image(name) { RaycastTarget = false });
        image.Stretch();
        return image.AddBehaviour<ColorEffectAnimation>();
    }

    /// <summary>Picks the frame set for the quality and plays it from the start.</summary>
    public void SetIndex(long color)
    {
        animation ??= Node.GetBehaviour<FrameAnimation>() ?? Node.AddBehaviour<FrameAnimation>();
        animation.Fps = FPS;
        animation.Loop = true;
        animation.Backwards = false;
        frameSet = color < 9 ? 1 : 2;
        animation.SetFrames(FrameNames(frameSet));
        animation.Play();
    }

}
