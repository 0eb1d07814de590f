/*
 * Builds a full-screen node tree in code and keeps one label on it showing the current time. Build
 * adds the layers from back to front: a gradient, two ridges, a thin frame, then the title, a
 * divider and the clock text. The gradient and ridges are painted pixel by pixel into byte arrays,
 * so they load no picture. Build then attaches an instance of this behaviour holding the clock
 * label, and Update rewrites that label whenever the game timer's value changes. FormatClock gives
 * the same text as a string, through the shared WriteClock.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The screen shown while the game boots: the title over dark lacquer and jade mountains, and the
/// game clock ticking beneath it.
/// </summary>
public sealed class FirstScreen : Behaviour
{
    public const string NodeName = "FirstScreen";
    public const string Title = "云岫仙宗";

    /// <summary>
    /// Indexed by DayOfWeek, where Sunday is 0, so Sunday has to stay first.
    /// </summary>
    private static readonly string[] WeekdayNames = ["星期日", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六"];

    private static readonly Color Gold = Color.FromHex("E9C97A");
    private static readonly Color Jade = Color.FromHex("8FD3B6");

    public required Text Clock { get; init; }
    /// <summary>
    /// The timer value last drawn; the starting value matches no real time, so the first Update
    /// fills the empty label.
    /// </summary>
    private long shownSecond = long.MinValue;

    /// <summary>Builds the screen under <paramref name="parent"/>, filling it.</summary>
    public static Node Build(Node parent)
    {
        var screen = parent.AddChild(new Node(NodeName));
        screen.Stretch();

        var background = screen.AddChild(new Image("bg") { Sprite = LacquerGradient(), RaycastTarget = false });
        background.Stretch();

        AddRidge(screen, "farRidge", 520f, seed: 1.7f, Color.FromHex("1E4A42").WithAlpha(0.55f));
        AddRidge(screen, "nearRidge", 360f, seed: 4.1f, Color.FromHex("0E2622").WithAlpha(0.9f));

        AddFrame(screen);

        var title = screen.AddChild(NewTitle("titleTxt", Gold));
        title.ShadowColor = Color.Black.WithAlpha(0.55f);
        title.ShadowOffset = new Vector2(4f, -4f);
        // Boxes are centred on their offsets: the title covers heights 145 to 315 above the middle
        // and the clock 45 to 95, which leaves the divider at 120 clear of both.
        title.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 230f), new Vector2(700f, 170f));

        var divider = screen.AddChild(new Image("divider") { Color = Gold.WithAlpha(0.7f), RaycastTarget = false });
        divider.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(360f, 2f));

        var clock = screen.AddChild(new Text("clockTxt") { FontSize = 32f, Color = Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        clock.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(700f, 50f));

        // Attached last because the behaviour requires the finished clock label.
        screen.AddBehaviour(new FirstScreen { Clock = clock });
        return screen;
    }

    /// <summary>The clock line for a moment of local time, such as "2026年12月23日 星期三 08:05:09".</summary>
    public static string FormatClock(DateTime local)
    {
        Span<char> line = stackalloc char[ClockChars];
        return new string(line[..WriteClock(line, local)]);
    }

    /// <summary>
    /// Room for the whole line: a four-digit year with two-digit month and day takes 24 characters.
    /// TryWrite reports a length of 0 when the text does not fit, which would blank the clock, so a
    /// longer format must stay within this.
    /// </summary>
    private const int ClockChars = 64;

    private static int WriteClock(Span<char> into, DateTime local)
    {
        into.TryWrite(CultureInfo.InvariantCulture, $"{local.Year}年{local.Month}月{local.Day}日 {WeekdayNames[(int)local.DayOfWeek]} {local:HH:mm:ss}", out var length);
        return length;
    }

    protected override void Update(float deltaTime)
    {
        var timer = ServerTimerManager.Instance;
        var now = timer.Now();
        if (now != shownSecond)
        {
            shownSecond = now;
            // Written on the stack, so the tick builds no string here.
            Span<char> line = stackalloc char[ClockChars];
            Clock.SetContent(line[..WriteClock(line, timer.GetNowDateTime())]);
        }
    }

    private static Text NewTitle(string name, Color color) =>
        new(name) { Content = Title, FontSize = 132f, Color = color, Alignment = TextAnchor.MiddleCenter, Wrap = false };

    private static void AddFrame(Node screen)
    {
        var line = Gold.WithAlpha(0.45f);
        const float inset = 28f;
        var edges = new (string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)[]
        {
            ("frameTop", new(0f, 1f), new(1f, 1f), new(inset, -inset - 2f), new(-inset, -inset)),
            ("frameBottom", new(0f, 0f), new(1f, 0f), new(inset, inset), new(-inset, inset + 2f)),
            ("frameLeft", new(0f, 0f), new(0f, 1f), new(inset, inset), new(inset + 2f, -inset)),
            ("frameRight", new(1f, 0f), new(1f, 1f), new(-inset - 2f, inset), new(-inset, -inset)),
        };
        foreach (var (name, min, max, offsetMin, offsetMax) in edges)
        {
            var edge = screen.AddChild(new Image(name) { Color = line, RaycastTarget = false });
            edge.AnchorMin = min;
            edge.AnchorMax = max;
            edge.OffsetMin = offsetMin;
            edge.OffsetMax = offsetMax;
        }
    }

    private static void AddRidge(Node screen, string name, float height, float seed, Color color)
    {
        var ridge = screen.AddChild(new Image(name) { Sprite = Ridge(name, seed, color), RaycastTarget = false });
        // Anchored along the whole bottom edge with a zero width delta, so the ridge is as wide as
        // the screen while its height stays fixed.
        ridge.AnchorMin = Vector2.Zero;
        ridge.AnchorMax = new Vector2(1f, 0f);
        ridge.Pivot = new Vector2(0.5f, 0f);
        ridge.AnchoredPosition = Vector2.Zero;
        ridge.SizeDelta = new Vector2(0f, height);
    }

    /// <summary>Deep lacquer red fading to near black at the foot of the screen.</summary>
    private static Sprite LacquerGradient()
    {
        const int height = 256;
        var top = Color.FromHex("3A1216");
        var bottom = Color.FromHex("0B0507");
        var rgba = new byte[4 * height];
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes the last row exactly the bottom colour. Row 0 is the
            // top, and one column is enough because the image is stretched sideways.
            var t = y / (float)(height - 1);
            var i = y * 4;
            rgba[i] = ToByte(top.R + ((bottom.R - top.R) * t));
            rgba[i + 1] = ToByte(top.G + ((bottom.G - top.G) * t));
            rgba[i + 2] = ToByte(top.B + ((bottom.B - top.B) * t));
            rgba[i + 3] = 255;
        }

        return new Sprite("FirstScreen/lacquer", 1, height, rgba);
    }

    /// <summary>A mountain ridge: a sum of slow waves, filled below with a colour that thins toward the peaks.</summary>
    private static Sprite Ridge(string name, float seed, Color color)
    {
        const int width = 375;
        const int height = 180;
        var rgba = new byte[width * height * 4];
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)width * MathF.PI * 2f;
            // The seed shifts the waves, giving each ridge its own outline. The amplitudes add up
            // to 0.39, so the crest stays between 0.16 and 0.94 of the height.
            var crest = 0.55f + (0.22f * MathF.Sin((u * 1.3f) + seed)) + (0.12f * MathF.Sin((u * 3.1f) + (seed * 2f))) + (0.05f * MathF.Sin((u * 7.7f) + seed));
            // Rows count from the top, so a higher crest gives a smaller row: a crest of 0.5
            // starts filling at row 90 of 180. Rows above it stay zero, fully transparent.
            var crestRow = (int)((1f - Math.Clamp(crest, 0.05f, 0.98f)) * height);
            for (var y = crestRow; y < height; y++)
            {
                var depth = (y - crestRow) / (float)Math.Max(1, height - crestRow);
                // Opacity rises from 65% of the colour's alpha at the crest to nearly all of it at
                // the foot; an alpha of 0.9 starts at 0.585.
                var a = color.A * (0.65f + (0.35f * depth));
                var i = ((y * width) + x) * 4;
                // Colour channels are stored multiplied by alpha, unlike the opaque gradient,
                // where that makes no difference.
                rgba[i] = ToByte(color.R * a);
                rgba[i + 1] = ToByte(color.G * a);
                rgba[i + 2] = ToByte(color.B * a);
                rgba[i + 3] = ToByte(a);
            }
        }

        return new Sprite("FirstScreen/" + name, width, height, rgba);
    }

    /// <summary>
    /// Clamped before the cast, since a value such as 256 would otherwise wrap round to 0.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
