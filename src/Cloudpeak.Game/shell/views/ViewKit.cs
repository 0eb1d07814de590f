using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;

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

    /// <summary>Every sprite name the kit asks the art provider for (<see cref="KitSprites"/> stands in for missing ones).</summary>
    public static readonly IReadOnlyList<string> SpriteNames =
    [
        PanelSprite, TitleSprite, JadeButtonSprite, LacquerButtonSprite, CloseButtonSprite, ToastSprite,
        InputSprite, TabOnSprite, TabOffSprite, RedPointSprite, StarSprite,
    ];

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
        var panel = parent.AddChild(new Image(name) { SpriteName = PanelSprite, Type = ImageType.Sliced });
        panel.Place(new Vector2(0.5f, 0.5f), position, size);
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
        // Title and close mark sit on the panel's edge, outside any layout of its content.
        var ribbon = panel.AddChild(new Image("titleBg") { SpriteName = TitleSprite, Type = ImageType.Sliced, RaycastTarget = false, IgnoreLayout = true });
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
        var button = panel.AddChild(new Button(name) { SpriteName = CloseButtonSprite, IgnoreLayout = true });
        button.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(72f, 72f));
        return button;
    }

    /// <summary>The small swell with which a dialog's panel appears.</summary>
    public static void PopIn(Node panel)
    {
        panel.DoKill();
        panel.Scale = new Vector2(0.92f, 0.92f);
        panel.DoScale(1f, 0.16f).SetEase(Ease.OutBack);
    }

    /// <summary>The caption of a button made by this kit.</summary>
    public static Text Caption(Button button) =>
        button is CaptionedButton captioned ? captioned.Caption : throw new ArgumentException($"{button} has no kit caption.", nameof(button));

    private static Button CaptionButton(Node parent, string name, string caption, Vector2 position, Vector2 size, string sprite, Color textColor)
    {
        var button = parent.AddChild(new CaptionedButton(name, caption, BodySize + 2f, textColor) { SpriteName = sprite, Type = ImageType.Sliced });
        button.Place(new Vector2(0.5f, 0.5f), position, size);
        button.Pivot = new Vector2(0.5f, 0.5f);
        return button;
    }
}
