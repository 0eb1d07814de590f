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

    private static Node? owner;

    /// <summary>Gives <paramref name="target"/> a tip whose text is read each time the pointer comes over it.</summary>
    public static void Attach(Node target, Func<string> text) =>
        target.Hover += over =>
        {
            if (over)
            {
                Show(target, text());
            }
            else if (owner == target)
            {
                Hide();
            }
        };

    /// <summary>The tip now shown, if any (tests read it).</summary>
    public static Text? Current => Find()?.ActiveSelf == true ? Find()!.Get<Text>("tipTxt") : null;

    public static void Show(Node target, string text)
    {
        var tip = Find() ?? Create();
        if (tip == null)
        {
            return;
        }

        owner = target;
        var label = tip.Get<Text>("tipTxt");
        label.Content = text;
        var size = new Vector2(Math.Min(MaxWidth, label.PreferredWidth) + 36f, label.PreferredHeight + 24f);
        tip.SizeDelta = size;
        var bounds = target.WorldBounds;
        var x = Math.Clamp(bounds.Center.X, (size.X / 2f) + 8f, Scene.DesignWidth - (size.X / 2f) - 8f);
        var above = bounds.Y + bounds.Height + 8f;
        var y = above + size.Y > Scene.DesignHeight - 8f ? bounds.Y - size.Y - 8f : above;
        tip.AnchoredPosition = new Vector2(x, Math.Max(8f, y));
        tip.SetAsLastSibling();
        tip.SetActive(true);
    }

    public static void Hide()
    {
        owner = null;
        Find()?.SetActive(false);
    }

    private static Node? Find() => Scene.Current?.Root.Find(NodeName) is { IsDestroyed: false } node ? node : null;

    private static Node? Create()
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
        return tip;
    }
}
