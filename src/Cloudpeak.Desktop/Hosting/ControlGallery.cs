using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// One of every way the renderer draws, in flat test colours at fixed places: a half-filled bar,
/// a nine-slice, a clipped child, a grey image, a mirrored image and coloured rich text. Shown by
/// --gallery, so that renderer changes can be looked at (and are checked by the render tests).
/// </summary>
internal static class ControlGallery
{
    public const string NodeName = "ControlGallery";

    public static readonly Color Red = Color.FromHex("FF0000");
    public static readonly Color Green = Color.FromHex("00FF00");
    public static readonly Color Blue = Color.FromHex("0000FF");
    public static readonly Color Yellow = Color.FromHex("FFFF00");

    /// <summary>Bar: 600 x 40 at (50, 1200), half filled.</summary>
    public static readonly Rect Bar = new(50f, 1200f, 600f, 40f);

    /// <summary>Nine-slice of a 30-pixel sprite with 10-pixel borders: red corners, green edges, blue centre.</summary>
    public static readonly Rect Sliced = new(50f, 900f, 300f, 200f);

    /// <summary>A clipping frame; its yellow child is three times as wide.</summary>
    public static readonly Rect Mask = new(450f, 900f, 200f, 200f);

    /// <summary>A red sprite drawn grey.</summary>
    public static readonly Rect Grey = new(50f, 600f, 200f, 200f);

    /// <summary>A sprite red on the left and blue on the right, mirrored.</summary>
    public static readonly Rect Mirrored = new(400f, 600f, 300f, 200f);

    /// <summary>"红" in the text colour (red) then "绿" in a green tag, 100 units high.</summary>
    public static readonly Rect RichText = new(50f, 300f, 400f, 140f);

    /// <summary>A yellow box holding a white "描" with a black outline.</summary>
    public static readonly Rect Outlined = new(500f, 300f, 200f, 140f);

    public static Node Build(Node parent)
    {
        var gallery = parent.AddChild(new Image(NodeName) { Color = Color.Black });
        gallery.Stretch();

        var bar = Add(gallery, new Image("bar") { Sprite = Solid("gallery/white", Color.White), Color = Red, Type = ImageType.Filled, FillAmount = 0.5f }, Bar);
        bar.FillMethod = FillMethod.Horizontal;

        Add(gallery, new Image("sliced") { Sprite = NineSliceSprite(), Type = ImageType.Sliced }, Sliced);

        var mask = Add(gallery, new Node("mask") { ClipChildren = true }, Mask);
        var wide = mask.AddChild(new Image("wide") { Color = Yellow });
        wide.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Mask.Width * 3f, Mask.Height));

        Add(gallery, new Image("grey") { Sprite = Solid("gallery/red", Red), Grey = true }, Grey);

        var mirrored = Add(gallery, new Image("mirrored") { Sprite = HalfAndHalf() }, Mirrored);
        mirrored.Scale = new Vector2(-1f, 1f);

        var box = Add(gallery, new Image("outlineBox") { Color = Yellow }, Outlined);
        box.AddChild(new Text("outlined")
        {
            Content = "描",
            FontSize = 100f,
            Color = Color.White,
            OutlineColor = Color.Black,
            OutlineWidth = 4f,
            Alignment = TextAnchor.MiddleCenter,
        }).Stretch();

        Add(gallery, new Text("rich") { Content = "红<color=#00FF00>绿</color>", FontSize = 100f, Color = Red, Wrap = false }, RichText);
        return gallery;
    }

    private static T Add<T>(Node parent, T node, Rect rect)
        where T : Node
    {
        parent.AddChild(node);
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.Zero;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = rect.Center;
        node.SizeDelta = rect.Size;
        return node;
    }

    private static Sprite Solid(string name, Color color) => Paint(name, 4, 4, (_, _) => color);

    private static Sprite NineSliceSprite() =>
        new(
            "gallery/nine",
            30,
            30,
            Paint("gallery/nine", 30, 30, (x, y) =>
            {
                var edgeX = x < 10 || x >= 20;
                var edgeY = y < 10 || y >= 20;
                return edgeX && edgeY ? Red : edgeX || edgeY ? Green : Blue;
            }).Rgba,
            new SpriteBorder(10, 10, 10, 10));

    private static Sprite HalfAndHalf() => Paint("gallery/halves", 30, 10, (x, _) => x < 15 ? Red : Blue);

    private static Sprite Paint(string name, int width, int height, Func<int, int, Color> colour)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = colour(x, y);
                var i = ((y * width) + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        }

        return new Sprite(name, width, height, rgba);
    }
}
