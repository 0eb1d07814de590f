/*
 * Offers one button per quality and dismantles all matching hero equipment after a confirmation. A
 * click goes through Ask, whose dialog callback runs ResolveUpTo; that picks the ids from the
 * equipment bag and has GoodsTipsView.ResolveGood add each yield to one shared dictionary. The
 * filled dictionary then goes to AwardView, or a short tip appears if it is empty.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>Dismantles every hero equipment piece up to a chosen quality in one go.</summary>
public sealed class ResolveView : BaseView
{
    public const string ViewName = "ResolveView";
    /// <summary>
    /// Button indexes 0 to 3 double as the quality values compared with cfg.color, so the order of
    /// the buttons matters.
    /// </summary>
    public const int Qualities = 4;

    public required Button CloseBtn { get; init; }

    /// <summary>One button per quality, white first: each dismantles that quality and below.</summary>
    public required IReadOnlyList<Button> QualityBtns { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, 700f));
        ViewKit.Title(bg, "一键分解");
        var close = ViewKit.CloseButton(bg);
        ViewKit.Label(bg, "tipTxt", "分解所选品质及以下的全部装备", ViewKit.SmallSize, new Vector2(0f, 230f), new Vector2(540f, 44f), color: ViewKit.Mist);
        var buttons = new Button[Qualities];
        for (var q = 0; q < Qualities; q++)
        {
            // Buttons step down by 110 from y 120: 120, 10, -100 and -210.
            buttons[q] = ViewKit.LacquerButton(bg, "btn" + q, string.Empty, new Vector2(0f, 120f - (q * 110f)), new Vector2(400f, 88f));
            ViewKit.Caption(buttons[q]).Content = UITool.GetColorName(q) + "及以下";
        }

        root.AddBehaviour(new ResolveView { CloseBtn = close, QualityBtns = buttons });
        return root;
    }

    /// <summary>
    /// Dismantles every hero equipment piece (slot above 10) whose quality is at most quality and
    /// returns what they broke into.
    /// </summary>
    public static Dictionary<long, long> ResolveUpTo(long quality)
    {
        // ToList fixes the ids before anything is dismantled, so the loop below does not walk the
        // bag's live keys while ResolveGood works on the bag. Ids without a goods row are left
        // out.
        var ids = GameModel.Instance.bagList_equip.Keys
            .Where(id => data_goods.Instance.getCfg(id) is { } cfg && cfg.sit > 10 && cfg.color <= quality)
            .ToList();
        var result = new Dictionary<long, long>();
        foreach (var id in ids)
        {
            // The return value is ignored because the yields gather in result, which is passed to
            // each call.
            GoodsTipsView.ResolveGood(id, result, 0);
        }

        return result;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        for (var q = 0; q < QualityBtns.Count; q++)
        {
            // The lambda needs its own copy: all closures share the loop variable q, which would
            // equal QualityBtns.Count by the time of a click.
            var quality = q;
            QualityBtns[q].OnClick.AddListener(() => Ask(quality));
        }
    }

    private void Ask(int quality) =>
        AlertView.Show($"是否确认分解{UITool.GetColorName(quality)}以下的装备？", () =>
        {
            var result = ResolveUpTo(quality);
            // With nothing gained the view stays open, so the player can choose another quality.
            if (result.Count == 0)
            {
                AlertTips.Show("没有可分解的装备");
                return;
            }

            CloseHandler();
            AwardView.Show(result, AwardView.DefaultTitle);
        });
}
