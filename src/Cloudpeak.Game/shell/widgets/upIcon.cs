/*
 * Moves the node along a triangle wave: Update steps value back and forth between the limits, and
 * the height is always computed from the startY saved in Start, so rounding never drifts.
 */
using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>Bobs its node gently up and down around where it was placed (12.5 units either way).</summary>
public sealed class upIcon : Behaviour
{
    private const float Limit = 0.25f;
    private const float Amplitude = 50f;

    private float startY;
    private float value;
    private float direction = 1f;

    protected override void Start() => startY = Node.AnchoredPosition.Y;

    protected override void Update(float deltaTime)
    {
        value += direction * deltaTime;
        if (value > Limit)
        {
            // Reflects the overshoot, so 0.27 becomes 0.23 and the speed stays even at the turn.
            value = Limit - (value - Limit);
            direction = -1f;
        }
        else if (value < -Limit)
        {
            value = -Limit + (-Limit - value);
            direction = 1f;
        }

        // One very long frame can reflect past the opposite limit: 1.0 becomes -0.5, which is held
        // at -0.25.
        value = Math.Clamp(value, -Limit, Limit);
        Node.AnchoredPosition = new Vector2(Node.AnchoredPosition.X, startY + (value * Amplitude));
    }
}
