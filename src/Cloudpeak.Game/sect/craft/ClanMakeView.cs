/*
 * Shows the outcome of the last make in a popup. Open is called after ClanCraft.Make has filled
 * the results and tallies; it sets the workshop kind and refreshes. UpdateData picks the heroes to
 * list, and the scroll list calls Fill to bind each row to the hero at its index.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The summary of a make: one row per hero that worked, with its results and tally, and the totals.</summary>
public sealed class ClanMakeView : BaseView
{
    public const string ViewName = "ClanMakeView";

    /// <summary>
    /// Fill looks rows up here by index, so it must be replaced before list.SetData is given its
    /// count.
    /// </summary>
    private List<long> heroes = new();
    private ClanType kind = ClanType.Dan;

    public required Image bg { get; init; }

    public required Text totalTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Button closeBtn { get; init; }

    public static ClanMakeView? Open(ClanType kind)
    {
        var view = GUIManager.Instance.OpenView<ClanMakeView>(ViewName);
        if (view != null)
        {
            // The kind is known to the view only after it has opened, so the refresh has to follow
            // this assignment to list the right workshop.
            view.kind = kind;
            view.UpdateData();
        }

        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1040f));
        ViewKit.Title(bg, "炼制结果", 360f);
        var close = ViewKit.CloseButton(bg);
        var total = SectScreen.TopLabel(bg, "totalTxt", 60f, new Vector2(640f, 80f), 24f, color: ViewKit.Gold);
        var rows = SectScreen.List(bg, "makeList", ClanMakeItem.TemplateName, ClanMakeItem.Size, 150f, 30f);
        root.AddBehaviour(new ClanMakeView { bg = bg, totalTxt = total, list = rows, closeBtn = close });
        return root;
    }

    /// <summary>"共炼制3次 成功2次 失败1次 双倍0次".</summary>
    public static string Totals()
    {
        var tallies = ClanCraft.timesDic.Values;
        // Doubles are left out of the total because success already includes them.
        int success = tallies.Sum(t => t.success), fail = tallies.Sum(t => t.fail), doub = tallies.Sum(t => t.doub);
        return string.Format(CultureInfo.InvariantCulture, "共炼制{0}次  成功{1}次  失败{2}次  双倍{3}次", success + fail, success, fail, doub);
    }

    protected override void Awake() => closeBtn.OnClick.AddListener(CloseHandler);

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        // Keeps the workshop's hero order and drops those who made nothing this time; a hero whose
        // makes all failed still has an entry, so it stays listed.
        heroes = ClanModel.Instance.partnerList[kind].Where(ClanCraft.results.ContainsKey).ToList();
        totalTxt.Content = Totals();
        list.SetData(Fill, heroes.Count);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "hero" + index;
        element.GetBehaviour<ClanMakeItem>()!.SetData(heroes[index]);
    }
}
