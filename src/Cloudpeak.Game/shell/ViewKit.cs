using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The shared look of the game's views, so every template reads alike: dark lacquer panels with a
/// gold rim, jade buttons for yes and lacquer ones for no, paper-white body text. Sizes are design
/// units of the 750 × 1334 screen; body text is 28 to 32 units and titles 36 to 44.
/// </summary>
public static class ViewKit
{
    public const string PanelSprite = "Textures/panel_bg";
    public const string TitleSprite = "Textures/title_bg";
    public const string JadeButtonSprite = "Textures/btn_jade";
    public const string LacquerButtonSprite = "Textures/btn_lacquer";
    public const string CloseButtonSprite = "Textures/btn_close";
    public const string ToastSprite = "Textures/tips_bg";
    public const string InputSprite = "Textures/input_bg";
    public const string TabOnSprite = "Textures/tab_on";
    public const string TabOffSprite = "Textures/tab_off";
    public const string RedPointSprite = "Textures/red_point";
    public const string StarSprite = "Textures/star";

    public const float BodySize = 30f;
    public const float SmallSize = 26f;
    public const float TitleSize = 40f;

    public static readonly Color Ink = Color.FromHex("121418");
    public static readonly Color Lacquer = Color.FromHex("1C1F25");
    public static readonly Color Paper = Color.FromHex("EEE7D6");
    public static readonly Color Mist = Color.FromHex("C9D3CF");
    public static readonly Color Gold = Color.FromHex("F6DE96");
    public static readonly Color Jade = Color.FromHex("8EDCC0");
    public static readonly Color Cinnabar = Color.FromHex("EE7455");

    /// <summary>Every sprite name the kit asks the art provider for.</summary>
    public static readonly IReadOnlyList<string> SpriteNames =
    [
        PanelSprite, TitleSprite, JadeButtonSprite, LacquerButtonSprite, CloseButtonSprite, ToastSprite,
        InputSprite, TabOnSprite, TabOffSprite, RedPointSprite, StarSprite,
    ];

    // Flat colours drawn while the art provider has no sprite of a name (the provider logs the name once).
    private static readonly Dictionary<string, Color> Fallbacks = new()
    {
        [PanelSprite] = Color.FromHex("866226"),
        [TitleSprite] = Color.FromHex("5A3F18"),
        [JadeButtonSprite] = Color.FromHex("3FA48A"),
        [LacquerButtonSprite] = Color.FromHex("2B3038"),
        [CloseButtonSprite] = Color.FromHex("C8412E"),
        [ToastSprite] = Color.FromHex("121418").WithAlpha(0.88f),
        [InputSprite] = Color.FromHex("121418").WithAlpha(0.7f),
        [TabOnSprite] = Color.FromHex("1B5E50"),
        [TabOffSprite] = Color.FromHex("2B3038"),
        [RedPointSprite] = Color.FromHex("E0392B"),
        [StarSprite] = Color.FromHex("D9B15A"),
    };

    /// <summary>
    /// Gives <paramref name="image"/> the kit sprite <paramref name="sprite"/>; while the art has none,
    /// a flat colour of the same role stands in, so a screen never shows the missing-art checker.
    /// </summary>
    public static T Skin<T>(T image, string sprite)
        where T : Image
    {
        image.SpriteName = sprite;
        if (image.Sprite is { IsPlaceholder: true })
        {
            image.Sprite = null;
            image.Color = FallbackOf(sprite);
        }

        return image;
    }

    /// <summary>The flat colour that stands in for a kit sprite without art.</summary>
    public static Color FallbackOf(string sprite) => Fallbacks.GetValueOrDefault(sprite, Lacquer);

    /// <summary>True when the kit sprite is drawn from real art, not a flat stand-in.</summary>
    public static bool HasArt(Image image) => image.Sprite != null;

    /// <summary>A view's root node, filling the screen.</summary>
    public static Node ViewRoot(string name)
    {
        var root = new Node(name);
        root.Stretch();
        return root;
    }

    /// <summary>A full-screen dimmer that also keeps taps from reaching the views behind.</summary>
    public static Image Backdrop(Node parent, float alpha = 0.6f)
    {
        var mask = parent.AddChild(new Image("mask") { Color = Ink.WithAlpha(alpha) });
        mask.Stretch();
        return mask;
    }

    /// <summary>A full-screen dimmer that closes its dialog when tapped.</summary>
    public static Button BackdropButton(Node parent, float alpha = 0.6f)
    {
        var mask = parent.AddChild(new Button("mask")
        {
            Color = Ink.WithAlpha(alpha),
            PressedTint = Color.White,
        });
        mask.Stretch();
        return mask;
    }

    /// <summary>A lacquer panel centred at <paramref name="position"/> from its parent's centre.</summary>
    public static Image Panel(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var panel = Skin(parent.AddChild(new Image(name) { Type = ImageType.Sliced }), PanelSprite);
        panel.Place(new Vector2(0.5f, 0.5f), position, size);
        if (!HasArt(panel))
        {
            // The stand-in keeps the look: a gold rim around the lacquer.
            var face = panel.AddChild(new Image("face") { Color = Lacquer, RaycastTarget = false });
            face.Stretch(4f, 4f, 4f, 4f);
        }

        return panel;
    }

    /// <summary>A label of a fixed box, centred at <paramref name="position"/> in its parent.</summary>
    public static Text Label(
        Node parent,
        string name,
        string content,
        float fontSize,
        Vector2 position,
        Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter,
        Color? color = null)
    {
        var text = parent.AddChild(new Text(name)
        {
            Content = content,
            FontSize = fontSize,
            Alignment = alignment,
            Color = color ?? Paper,
        });
        text.Place(new Vector2(0.5f, 0.5f), position, size);
        text.Pivot = new Vector2(0.5f, 0.5f);
        return text;
    }

    /// <summary>A title ribbon across the top edge of a panel.</summary>
    public static Text Title(Node panel, string content, float width = 360f)
    {
        var ribbon = panel.AddChild(Skin(new Image("titleBg") { Type = ImageType.Sliced, RaycastTarget = false }, TitleSprite));
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(width, 72f));
        ribbon.Pivot = new Vector2(0.5f, 0.5f);
        var text = Label(ribbon, "titleTxt", content, TitleSize, Vector2.Zero, new Vector2(width - 40f, 64f), color: Gold);
        text.Stretch();
        return text;
    }

    /// <summary>A confirming button (jade) with a centred caption named "Text".</summary>
    public static Button JadeButton(Node parent, string name, string caption, Vector2 position, Vector2? size = null) =>
        CaptionButton(parent, name, caption, position, size ?? new Vector2(240f, 84f), JadeButtonSprite, Ink);

    /// <summary>A declining or neutral button (lacquer) with a centred caption named "Text".</summary>
    public static Button LacquerButton(Node parent, string name, string caption, Vector2 position, Vector2? size = null) =>
        CaptionButton(parent, name, caption, position, size ?? new Vector2(240f, 84f), LacquerButtonSprite, Paper);

    /// <summary>The round close mark at a panel's top-right corner.</summary>
    public static Button CloseButton(Node panel, string name = "closeBtn")
    {
        var button = panel.AddChild(Skin(new Button(name), CloseButtonSprite));
        button.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(72f, 72f));
        if (!HasArt(button))
        {
            var cross = button.AddChild(new Text("Text") { Content = "×", FontSize = 48f, Alignment = TextAnchor.MiddleCenter, Color = Paper, Wrap = false });
            cross.Stretch();
        }

        return button;
    }

    /// <summary>The caption of a button made by this kit.</summary>
    public static Text Caption(Button button) => button.Get<Text>("Text");

    private static Button CaptionButton(Node parent, string name, string caption, Vector2 position, Vector2 size, string sprite, Color textColor)
    {
        var button = parent.AddChild(Skin(new Button(name) { Type = ImageType.Sliced }, sprite));
        button.Place(new Vector2(0.5f, 0.5f), position, size);
        button.Pivot = new Vector2(0.5f, 0.5f);
        var text = button.AddChild(new Text("Text")
        {
            Content = caption,
            FontSize = BodySize + 2f,
            Alignment = TextAnchor.MiddleCenter,
            Color = textColor,
            Wrap = false,
        });
        text.Stretch();
        return button;
    }
}
