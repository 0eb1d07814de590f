/*
 * Checks the arithmetic that turns scene nodes and images into what the sprite batch draws. Design
 * space is 1334 units high with y pointing up, while the window and the textures have y pointing
 * down, so most expected values contain a flip. Place and NodeAt build a centred node and its quad
 * for the placement tests; the others call ImageGeometry and SpriteTextures directly with plain
 * numbers.
 */
using System.Numerics;
using Cloudpeak.Desktop.Rendering;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using DesignRect = Cloudpeak.Engine.SceneGraph.Rect;

namespace Cloudpeak.Desktop.Tests.Rendering;

public class GeometryTests
{
    /// <summary>
    /// Window x is 10 + x * 0.5 and window y is (1334 - y) * 0.5. The offset on x alone would
    /// expose swapped axes or an offset that gets scaled.
    /// </summary>
    private static QuadPlacement Place(Node node) =>
        QuadPlacement.Of(node.Rect, node.LocalToWorld, scale: 0.5f, offset: new Vector2(10f, 0f));

    /// <summary>
    /// With the pivot in the middle, the given position is the node's centre, and turns and
    /// mirroring happen about it.
    /// </summary>
    private static Node NodeAt(Vector2 position, Vector2 size)
    {
        var scene = new Scene();
        var node = scene.Root.AddChild(new Node("n"));
        node.Place(Vector2.Zero, position, size);
        node.Pivot = new Vector2(0.5f, 0.5f);
        return node;
    }

    [Fact]
    public void AnUprightRectangleLandsAtItsTopLeftPixelWithTheYAxisFlipped()
    {
        // Centre (100, 200), 40 x 20: top-left corner at (80, 210) in design space.
        var quad = Place(NodeAt(new Vector2(100f, 200f), new Vector2(40f, 20f)));

        Assert.Equal(10f + (80f * 0.5f), quad.Position.X, 3);
        Assert.Equal((1334f - 210f) * 0.5f, quad.Position.Y, 3);
        Assert.Equal(new Vector2(20f, 10f), quad.Size);
        Assert.Equal(0f, quad.Rotation, 4);
        Assert.False(quad.Mirrored);
    }

    [Fact]
    public void ACounterClockwiseTurnIsAnAnticlockwiseRotationOnScreen()
    {
        var node = NodeAt(new Vector2(100f, 200f), new Vector2(40f, 20f));
        node.Rotation = 90f;

        var quad = Place(node);

        // The batch turns clockwise for positive angles in a y-down window.
        Assert.Equal(-MathF.PI / 2f, quad.Rotation, 4);
        // The top-left corner (-20, 10) turned a quarter: (-10, -20) from the centre.
        Assert.Equal(10f + (90f * 0.5f), quad.Position.X, 3);
        // The centre (100, 200) plus (-10, -20) is (90, 180), which lands at (55, 577) in the
        // window.
        Assert.Equal((1334f - 180f) * 0.5f, quad.Position.Y, 3);
    }

    [Fact]
    public void AMirroredNodeStartsAtItsOtherCornerAndFlipsTheTexture()
    {
        var node = NodeAt(new Vector2(100f, 200f), new Vector2(40f, 20f));
        node.Scale = new Vector2(-1f, 1f);

        var quad = Place(node);

        Assert.True(quad.Mirrored);
        // Mirroring carries the local top-left corner to x = 120, so the quad starts from the
        // top-right one, now at x = 80. Its size stays positive and the flip is left to the
        // texture.
        Assert.Equal(10f + (80f * 0.5f), quad.Position.X, 3);
        Assert.Equal(0f, MathF.Abs(quad.Rotation) % (2f * MathF.PI), 4);
        Assert.Equal(new Vector2(20f, 10f), quad.Size);
    }

    [Fact]
    public void NineSliceKeepsCornersAndStretchesTheMiddle()
    {
        var pieces = new (Rectangle Source, DesignRect Piece)[9];
        // Pieces run row by row from the top left, so 0, 4 and 8 are a corner, the centre and the
        // opposite corner. Sources count y down and pieces count it up: the top row has source y 0
        // but piece y 100 - 8 = 92.
        ImageGeometry.NineSlice(new SpriteBorder(10, 8, 10, 8), new DesignRect(0f, 0f, 200f, 100f), 32, 32, pieces);

        var (topLeftSource, topLeft) = pieces[0];
        Assert.Equal(new Rectangle(0, 0, 10, 8), topLeftSource);
        Assert.Equal(new DesignRect(0f, 92f, 10f, 8f), topLeft);
        var (centreSource, centre) = pieces[4];
        Assert.Equal(new Rectangle(10, 8, 12, 16), centreSource);
        Assert.Equal(new DesignRect(10f, 8f, 180f, 84f), centre);
        var (bottomRightSource, bottomRight) = pieces[8];
        Assert.Equal(new Rectangle(22, 24, 10, 8), bottomRightSource);
        Assert.Equal(new DesignRect(190f, 0f, 10f, 8f), bottomRight);
    }

    [Fact]
    public void NineSliceSmallerThanItsBordersShrinksTheCornersWithoutOverlap()
    {
        var pieces = new (Rectangle Source, DesignRect Piece)[9];
        ImageGeometry.NineSlice(new SpriteBorder(10, 10, 10, 10), new DesignRect(0f, 0f, 10f, 40f), 32, 32, pieces);

        // The side borders want 10 + 10 units where only 10 exist, so each is halved to 5 and the
        // middle column is left with no width.
        Assert.Equal(5f, pieces[0].Piece.Width, 3);
        Assert.Equal(0f, pieces[1].Piece.Width, 3);
        Assert.All(pieces, p => Assert.True(p.Piece.Width >= 0f && p.Piece.Height >= 0f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0f, 0f, 25f, 40f, 0, 0, 16, 64)]
    [InlineData(FillMethod.Vertical, 0.25f, 0f, 0f, 100f, 10f, 0, 48, 64, 16)]
    [InlineData(FillMethod.Horizontal, 1f, 0f, 0f, 100f, 40f, 0, 0, 64, 64)]
    public void ABarDrawsItsFilledPartFromTheStartEdge(
        FillMethod method, float amount, float x, float y, float width, float height, int u, int v, int uw, int vh)
    {
        Assert.Equal(new DesignRect(x, y, width, height), ImageGeometry.FilledRect(new DesignRect(0f, 0f, 100f, 40f), method, amount));
        // A quarter-full vertical bar keeps the bottom 10 of 40 units, which in the texture are
        // the last 16 of 64 rows, starting at 48.
        Assert.Equal(new Rectangle(u, v, uw, vh), ImageGeometry.FilledSource(64, 64, method, amount));
    }

    [Fact]
    public void GreyKeepsTransparencyAndBrightness()
    {
        // Pure red becomes 76, matching the usual luma weight (0.299 * 255 = 76.2) and not the
        // plain average of 85. Alpha passes through unchanged.
        var grey = SpriteTextures.Desaturate([255, 0, 0, 255, 0, 0, 0, 0, 128, 128, 128, 128]);
        Assert.Equal(new byte[] { 76, 76, 76, 255, 0, 0, 0, 0, 128, 128, 128, 128 }, grey);
    }
}
