using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Tab 4 of the main screen: spending vouchers earned in play. Packs turn vouchers into 仙玉, the VIP
/// level grows with vouchers spent and gives a daily gift, and spending today earns the day's rewards.
/// No real money is involved anywhere: every price is in vouchers.
/// </summary>
public sealed class MainUIChargePanel : BaseItem
{
    public const string ViewName = "MainUIChargePanel";
    public static readonly IReadOnlyList<string> TabNames = ["仙玉礼包", "VIP特权", "每日消费"];

    public required CustomTab2 Tabs { get; init; }

    public required IReadOnlyList<BaseItem> Panels { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = new Node(ViewName);
        root.Stretch();
        root.AddChild(new Image("bg") { SpriteName = "Bg/main", RaycastTarget = false }).Stretch();

        var body = root.AddChild(new Image("body") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        MainUIContent.Fit(body, 16f, 12f, 16f, 12f);
        var tabs = CustomTab2.Build(body, "tab", new Vector2(210f, 68f));
        tabs.gap = 12f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -62f), Vector2.Zero);
        for (var i = 0; i < TabNames.Count; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var content = body.AddChild(new Node("content"));
        content.Stretch(24f, 24f, 24f, 116f);
        var panels = new BaseItem[] { ChargePanel1.Build(content), ChargePanel2.Build(content), ChargePanel3.Build(content) };
        foreach (var panel in panels)
        {
            panel.SetIsPop(false);
        }

        root.AddBehaviour(new MainUIChargePanel { Tabs = tabs, Panels = panels });
        return root;
    }

    /// <summary>The main screen's tab-4 dot: a first free pack, today's VIP gift, or a reached spending reward.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint() => ChargeItem.GetRedPoint() || ChargePanel2.CanGetAward() || ChargePanel3.GetRedPoint();

    protected override void Awake() => Tabs.callback = Show;

    public override void ShowSelf() => Tabs.SetIndex(0);

    public override void HideSelf()
    {
        foreach (var panel in Panels)
        {
            panel.SetIsPop(false);
        }
    }

    public override void UpdateData()
    {
        Tabs.SetRedPoint(0, ChargeItem.GetRedPoint());
        Tabs.SetRedPoint(1, ChargePanel2.CanGetAward());
        Tabs.SetRedPoint(2, ChargePanel3.GetRedPoint());
        if (Tabs.index >= 0 && Tabs.index < Panels.Count)
        {
            Panels[Tabs.index].UpdateData();
        }
    }

    private void Show(int index)
    {
        for (var i = 0; i < Panels.Count; i++)
        {
            if (i != index)
            {
                Panels[i].SetIsPop(false);
            }
        }

        Panels[index].SetIsPop(true);
        UpdateData();
    }
}
