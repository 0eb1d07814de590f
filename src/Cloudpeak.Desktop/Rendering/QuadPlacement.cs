using Cloudpeak.Engine.SceneGraph;
using DesignRect = Cloudpeak.Engine.SceneGraph.Rect;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// Where a rectangle of a node's own (y-up) space lands in the window (y down), in the terms a
/// sprite batch takes: the top-left corner, a clockwise rotation about it, the size in pixels,
/// and whether the node is mirrored (then the quad starts at its top-right corner and the texture
/// is flipped).
/// </summary>
internal readonly record struct QuadPlacement(NVector2 Position, float Rotation, NVector2 Size, bool Mirrored)
{
    public static QuadPlacement Of(DesignRect local, Matrix3x2 toWorld, float scale, NVector2 offset)
    {
        var xAxis = new NVector2(toWorld.M11, toWorld.M12);
        var yAxis = new NVector2(toWorld.M21, toWorld.M22);
        var mirrored = (xAxis.X * yAxis.Y) - (xAxis.Y * yAxis.X) < 0f;
        var corner = mirrored ? new NVector2(local.XMax, local.YMax) : new NVector2(local.X, local.YMax);
        var along = mirrored ? -xAxis : xAxis;
        var world = NVector2.Transform(corner, toWorld);
        return new QuadPlacement(
            ToPixel(world, scale, offset),
            -MathF.Atan2(along.Y, along.X),
            new NVector2(local.Width * xAxis.Length() * scale, local.Height * yAxis.Length() * scale),
            mirrored);
    }

    public static NVector2 ToPixel(NVector2 world, float scale, NVector2 offset) =>
        new(offset.X + (world.X * scale), offset.Y + ((Scene.DesignHeight - world.Y) * scale));
}
