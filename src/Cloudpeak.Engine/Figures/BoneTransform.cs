namespace Cloudpeak.Engine.Figures;

/// <summary>
/// A similarity transform (move, turn, uniform scale) with an opacity. Bones only ever turn and
/// scale uniformly, so a composed transform still splits exactly into position, angle and scale,
/// which is what a scene node can hold.
/// </summary>
public readonly record struct BoneTransform(float X, float Y, float Rotation, float Scale, float Alpha)
{
    public static readonly BoneTransform Identity = new(0f, 0f, 0f, 1f, 1f);

    /// <summary>This transform applied after <paramref name="parent"/> (a child in its parent's space).</summary>
    public BoneTransform Under(BoneTransform parent)
    {
        var (px, py) = parent.Apply(X, Y);
        return new BoneTransform(px, py, parent.Rotation + Rotation, parent.Scale * Scale, parent.Alpha * Alpha);
    }

    /// <summary>Maps a point of this transform's local space into its parent's space.</summary>
    public (float X, float Y) Apply(float x, float y)
    {
        var radians = Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians) * Scale;
        var sin = MathF.Sin(radians) * Scale;
        return (X + (x * cos) - (y * sin), Y + (x * sin) + (y * cos));
    }
}
