using System.Numerics;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;

namespace Cloudpeak.Game.Shell;

/// <summary>A figure floating: it rises from height 0 to 10 and back, a second each way.</summary>
public sealed class FigureAnimation2 : Behaviour
{
    private Tween? tween;

    protected override void OnEnable()
    {
        Node.AnchoredPosition = new Vector2(Node.AnchoredPosition.X, 0f);
        tween = Node.DoMoveY(10f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }
}
