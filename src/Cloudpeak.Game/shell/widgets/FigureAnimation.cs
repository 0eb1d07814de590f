using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;

namespace Cloudpeak.Game.Shell;

/// <summary>A figure breathing: its scale pulses between 1 and 0.985, a second each way.</summary>
public sealed class FigureAnimation : Behaviour
{
    private Tween? tween;

    protected override void OnEnable()
    {
        Node.Scale = System.Numerics.Vector2.One;
        tween = Node.DoScale(1f - 0.015f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
        Node.Scale = System.Numerics.Vector2.One;
    }
}
