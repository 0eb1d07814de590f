using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The toast: a short notice that rises 150 units over a second and vanishes. A new toast while one
/// is rising starts over from the bottom with the new text. It never takes a tap.
/// </summary>
public sealed class AlertTips : BaseView
{
    public const float Rise = 150f;
    public const float RiseSeconds = 1f;
    private const float PanelHeight = 50f;
    private const float FontSize = ViewKit.SmallSize + 2f;
    private const float MinFontSize = 18f;
    private const float MaxWidth = 730f;

    private static readonly Vector2 Origin = new(0f, 80f);

    public required Image Panel { get; init; }

    public required Text Txt { get; init; }

    public static void Show(string text)
    {
        var view = GUIManager.Instance.OpenView<AlertTips>("AlertTips");
        view?.Play(text);
    }

    [Preview("AlertTips")]
    internal static void Preview() => Show("宗门达到<color=#00FF00>内门</color>开启");

    [Template("Panel/AlertTips")]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot("AlertTips");
        var panel = root.AddChild(new Image("panel") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, RaycastTarget = false });
        panel.Place(new Vector2(0.5f, 0.5f), Origin, new Vector2(300f, PanelHeight));
        var txt = panel.AddChild(new Text("txt")
        {
            FontSize = FontSize,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            Color = ViewKit.Paper,
        });
        txt.Stretch();
        panel.SetActive(false);
        root.AddBehaviour(new AlertTips { Panel = panel, Txt = txt });
        return root;
    }

    /// <summary>Shows <paramref name="text"/> and starts the rise from the beginning.</summary>
    public void Play(string text)
    {
        Panel.DoKill();
        Txt.Content = text;
        Panel.AnchoredPosition = Origin;
        // A notice too long for the screen is set smaller rather than run off both edges.
        Txt.FontSize = FontSize;
        var width = Txt.PreferredWidth;
        if (width + 100f > MaxWidth)
        {
            Txt.FontSize = MathF.Max(MinFontSize, FontSize * (MaxWidth - 100f) / width);
            width = Txt.PreferredWidth;
        }

        Panel.SizeDelta = new Vector2(Math.Clamp(width + 100f, 300f, MaxWidth), PanelHeight);
        Panel.SetActive(true);
        Panel.DoMove(Origin + new Vector2(0f, Rise), RiseSeconds).SetEase(Ease.OutQuad)
            .OnComplete(() => Panel.SetActive(false));
    }
}
