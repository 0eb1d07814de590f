/*
 * Shows a change in combat power for one second, then closes itself. Show opens the view and
 * passes the amount to Play, which resets the clock and sets up the rise or the fall. OnUpdate
 * advances that clock, redraws a rising number and closes the view at ShowSeconds. Build must have
 * set panel and txt before Play runs.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The combat-power toast. A rise counts up in gold for a second; a fall shows in red, drifts up and
/// is gone after a second. A new change while it shows starts it over with the new amount.
/// </summary>
public sealed class AlertFightTips : BaseView
{
    public const string ViewName = "AlertFightTips";
    public const float ShowSeconds = 1f;

    private static readonly Vector2 RiseOrigin = new(0f, 160f);
    /// <summary>
    /// Starts 100 below RiseOrigin, so the upward drift of 100 ends at the same height, 160.
    /// </summary>
    private static readonly Vector2 FallOrigin = new(0f, 60f);

    private Node panel = null!;
    private Text txt = null!;
    private double change;
    private float elapsed;

    public static void Show(double change)
    {
        GUIManager.Instance.OpenView<AlertFightTips>(ViewName)?.Play(change);
    }

    [Preview(ViewName)]
    internal static void Preview() => Show(1234);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var panel = root.AddChild(new Node("panel"));
        panel.Place(new Vector2(0.5f, 0.5f), RiseOrigin, new Vector2(600f, 80f));
        panel.Pivot = new Vector2(0.5f, 0.5f);
        var txt = panel.AddChild(new Text("txt")
        {
            FontSize = 48f,
            Alignment = TextAnchor.MiddleCenter,
            RichText = true,
            Wrap = false,
            Color = ViewKit.Paper,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 3f,
        });
        txt.Stretch();
        var view = root.AddBehaviour<AlertFightTips>();
        view.panel = panel;
        view.txt = txt;
        return root;
    }

    /// <summary>Shows <paramref name="amount"/> (positive: a rise) from the beginning.</summary>
    public void Play(double amount)
    {
        change = amount;
        elapsed = 0f;
        // Stops the drift of an earlier fall, which would otherwise go on moving the panel away
        // from its new start.
        panel.DoKill();
        panel.SetActive(true);
        // A change of zero takes the fall branch.
        if (change > 0)
        {
            panel.AnchoredPosition = RiseOrigin;
            txt.ShadowColor = ViewKit.Cinnabar;
            txt.ShadowOffset = new Vector2(0f, -3f);
            txt.Content = RiseText(0);
        }
        else
        {
            panel.AnchoredPosition = FallOrigin;
            // The same text node is reused, so the shadow offset left by an earlier rise has to be
            // cleared.
            txt.ShadowOffset = Vector2.Zero;
            // The minus sign is already in the text, so the amount is negated: -500 is passed on
            // as 500.
            txt.Content = "<color=#FF0000>战力-" + UITool.ShowValue(-change, false) + "</color>";
            // The drift takes half of ShowSeconds, so the text stands still for the last 0.5 s.
            panel.DoMove(FallOrigin + new Vector2(0f, 100f), ShowSeconds / 2).SetEase(Ease.OutQuad);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        elapsed += deltaTime;
        if (change > 0)
        {
            // The factor 2 completes the count in half a second: a rise of 1000 shows 400 at 0.2
            // s, reaches 1000 at 0.5 s, and Math.Min holds it there until the close.
            txt.Content = RiseText(Math.Min(change * 2 * elapsed, change));
        }

        if (elapsed >= ShowSeconds)
        {
            // Play switches the panel back on for the next change.
            panel.SetActive(false);
            CloseHandler();
        }
    }

    private static string RiseText(double shown) => "<color=#FFFF00>战力+" + UITool.ShowValue(shown, false) + "</color>";
}
