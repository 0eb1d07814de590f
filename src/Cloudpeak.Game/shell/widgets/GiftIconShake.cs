using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>Draws the eye to a gift: a few quick circles around the icon's place, then a rest, again and again.</summary>
public sealed class GiftIconShake : Behaviour
{
    /// <summary>Radius of the circle in design units.</summary>
    public float offset = 1f;

    /// <summary>Seconds per turn.</summary>
    public float duration = 0.18f;

    public int turns = 4;

    /// <summary>Seconds from the start of one shake to the start of the next.</summary>
    public float period = 2f;

    private Vector2 start;
    private bool started;
    private float elapsed;

    protected override void Start()
    {
        start = Node.AnchoredPosition;
        started = true;
    }

    protected override void OnDisable()
    {
        if (started)
        {
            Node.AnchoredPosition = start;
        }

        elapsed = 0f;
    }

    protected override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed >= period)
        {
            elapsed %= period;
        }

        if (duration > 0f && elapsed < turns * duration)
        {
            var angle = elapsed / duration * MathF.Tau;
            Node.AnchoredPosition = start + new Vector2(MathF.Cos(angle) * offset, MathF.Sin(angle) * offset);
        }
        else
        {
            Node.AnchoredPosition = start;
        }
    }
}
