using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tweens;

/// <summary>
/// Short moves, scales, turns and fades of a node, run by the tween runner of the node's scene
/// (or of the current scene while the node is detached). A destroyed node's tweens stop by themselves.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Tween DoMove(this Node node, Vector2 to, float duration)
    {
        var from = node.AnchoredPosition;
        return Start(node, duration, p => node.AnchoredPosition = Vector2.Lerp(from, to, p));
    }

    /// <summary>Moves the anchored position by <paramref name="by"/> from where it is now.</summary>
    public static Tween DoMoveBy(this Node node, Vector2 by, float duration) =>
        node.DoMove(node.AnchoredPosition + by, duration);

    public static Tween DoMoveY(this Node node, float toY, float duration) =>
        node.DoMove(new Vector2(node.AnchoredPosition.X, toY), duration);

    public static Tween DoScale(this Node node, Vector2 to, float duration)
    {
        var from = node.Scale;
        return Start(node, duration, p => node.Scale = Vector2.Lerp(from, to, p));
    }

    public static Tween DoScale(this Node node, float to, float duration) => node.DoScale(new Vector2(to, to), duration);

    /// <summary>Turns to <paramref name="toDegrees"/> (counter-clockwise), the long way round when asked by the numbers.</summary>
    public static Tween DoRotate(this Node node, float toDegrees, float duration)
    {
        var from = node.Rotation;
        return Start(node, duration, p => node.Rotation = from + ((toDegrees - from) * p));
    }

    public static Tween DoFade(this Node node, float toAlpha, float duration)
    {
        var from = node.Alpha;
        return Start(node, duration, p => node.Alpha = from + ((toAlpha - from) * p));
    }

    /// <summary>Kills every tween of the node; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int DoKill(this Node node, bool complete = false) =>
        RunnerOf(node)?.Kill(node, complete) ?? 0;

    public static bool IsTweening(this Node node) => RunnerOf(node)?.IsTweening(node) ?? false;

    private static Tween Start(Node node, float duration, Action<float> apply)
    {
        var runner = RunnerOf(node) ?? throw new InvalidOperationException($"{node} is tweened outside any scene.");
        Tween? tween = null;
        tween = runner.Start(node, duration, p =>
        {
            if (node.IsDestroyed)
            {
                tween!.Kill();
                return;
            }

            apply(p);
        });
        return tween;
    }

    private static TweenRunner? RunnerOf(Node node) => (node.Scene ?? Scene.Current)?.Tweens();
}
