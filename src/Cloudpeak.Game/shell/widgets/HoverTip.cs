using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The desktop's hover explanation: while the mouse rests on a node that has a tip, a small dark
/// label above it says what the node is (a building's level and yield, a currency's amount and
/// rate). It takes no taps and sits above every view. There is no hover on a touch screen, so
/// nothing may be learnt only from a tip.
/// </summary>
public static class HoverTip
{
    public const string NodeName = "HoverTip";
    public const int SortingOrder = 1_000_000;
    private const float MaxWidth = 420f;

    private static readonly RunState<Shown> State = new();

    /// <summary>Gives <paramref name="target"/> a tip whose text is read each time the pointer comes over it.</summary>
    public static void Attach(Node target, Func<string> text) =>
        target.Hover += over =>
        {
            if (over)
            {
                Show(target, text());
            }
            else if (State.Current?.Owner == target)
            {
                Hide();
            }
        };

    /// <summary>The tip now shown, if any (tests read it).</summary>
    public static Text? Current => Find() is { Box.ActiveSelf: true } tip ? tip.Label : null;

    public static void Show(Node target, string text)
    {
        var tip = Find() ?? Create();
        if (tip == null)
        {
            return;
        }

        tip.Owner = target;
        var label = tip.Label;
        label.Content = text;
        var size = new Vector2(Math.Min(MaxWidth, label.PreferredWidth) + 36f, label.PreferredHeight + 24f);
        var box = tip.Box;
        box.SizeDelta = size;
        var bounds = target.WorldBounds;
        var x = Math.Clamp(bounds.Center.X, (size.X / 2f) + 8f, Scene.DesignWidth - (size.X / 2f) - 8f);
        var above = bounds.Y + bounds.Height + 8f;
        var y = above + size.Y > Scene.DesignHeight - 8f ? bounds.Y - size.Y - 8f : above;
        box.AnchoredPosition = new Vector2(x, Math.Max(8f, y));
        box.SetAsLastSibling();
        box.SetActive(true);
    }

    public static void Hide()
    {
        if (Find() is { } tip)
        {
            tip.Owner = null;
            tip.Box.SetActive(false);
        }
    }

    /// <summary>The tip made in the scene now shown, if it is still there.</summary>
    private static Shown? Find() =>
        State.Current is { Box.IsDestroyed: false } tip && tip.Box.Scene is { } scene && scene == Scene.Current ? tip : null;

    private static Shown? Create()
    {
        var root = Scene.Current?.Root;
        if (root == null)
        {
            return null;
        }

        var tip = root.AddChild(new Image(NodeName) { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, RaycastTarget = false, SortingOrder = SortingOrder });
        tip.AnchorMin = Vector2.Zero;
        tip.AnchorMax = Vector2.Zero;
        tip.Pivot = new Vector2(0.5f, 0f);
        var text = tip.AddChild(new Text("tipTxt") { FontSize = 24f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, RichText = true, Wrap = false, LineSpacing = 1.2f });
        text.Stretch(18f, 12f, 18f, 12f);
        tip.SetActive(false);
        return State.Current = new Shown(tip, text);
    }

    /// <summary>The tip's box and label, and the node it now explains.</summary>
    private sealed class Shown(Image box, Text label)
    {
        public Image Box { get; } = box;

        public Text Label { get; } = label;

        public Node? Owner { get; set; }
    }
}
