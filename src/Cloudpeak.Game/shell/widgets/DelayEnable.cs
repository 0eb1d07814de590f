using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>Hides its own node a moment (<see cref="delayTime"/> seconds) after it was shown: flashes and hints.</summary>
public sealed class DelayEnable : Behaviour
{
    public float delayTime = 0.5f;

    private float shownFor;

    protected override void OnEnable() => shownFor = 0f;

    protected override void Update(float deltaTime)
    {
        shownFor += deltaTime;
        if (shownFor >= delayTime)
        {
            Node.SetActive(false);
        }
    }
}
