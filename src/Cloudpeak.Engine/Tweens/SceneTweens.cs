using System.Runtime.CompilerServices;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tweens;

/// <summary>Each scene's tween runner, advanced by the scene's tick after the behaviours.</summary>
public static class SceneTweens
{
    private static readonly ConditionalWeakTable<Scene, TweenRunner> Runners = new();

    public static TweenRunner Tweens(this Scene scene) =>
        Runners.GetValue(scene, s =>
        {
            var runner = new TweenRunner();
            s.AddTicker(runner.Tick);
            return runner;
        });
}
