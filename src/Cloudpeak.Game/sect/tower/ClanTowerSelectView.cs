using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// Choosing a hero for the tower: every roster hero not in it, highest level first. Adding places
/// the hero; replacing swaps levels when the new hero is lower, so the tower keeps its level —
/// unless the player confirms a plain replacement with the confirm button.
/// </summary>
public sealed class ClanTowerSelectView : BaseView
{
    public const string ViewName = "ClanTowerSelectView";
    public const string PickFirstTip = "请点击选中英雄";
    public const string ConfirmAsk = "是否替换上阵英雄？";

    private List<long> heroes = new();
    private long selectedId;

    /// <summary>The tower hero being replaced; 0 when adding.</summary>
    public static long replaceId
    {
        get => Replacing.Value.Id;
        set => Replacing.Value.Id = value;
    }

    private static readonly RunState<Holder> Replacing = new(() => new());

    public required Image bg { get; init; }

    public required Text titleTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button sureBtn { get; init; }

    public required Button closeBtn { get; init; }

    /// <summary>Opens the picker to add (<paramref name="replace"/> 0) or to replace that tower hero.</summary>
    public static ClanTowerSelectView? Open(long replace)
    {
        replaceId = replace;
        return GUIManager.Instance.OpenView<ClanTowerSelectView>(ViewName);
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1000f));
        var title = ViewKit.Title(bg, "选择英雄", 360f);
        var close = ViewKit.CloseButton(bg);
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 130f, 24f, 60f);
        var list = ScrollListAdapter.Build(frame, "heroList", ClanPartnerItem.TemplateName, ClanPartnerItem.Size, 4, new Vector2(10f, 14f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", "没有可放置的英雄", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        var sure = ViewKit.JadeButton(bg, "sureBtn", "确定", Vector2.Zero);
        sure.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(240f, 84f));
        sure.Pivot = new Vector2(0.5f, 0f);
        root.AddBehaviour(new ClanTowerSelectView { bg = bg, titleTxt = title, list = list, emptyTxt = empty, sureBtn = sure, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        sureBtn.OnClick.AddListener(Confirm);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        titleTxt.Content = replaceId == 0 ? "放置英雄" : "替换英雄";
        heroes = ClanTower.Candidates();
        emptyTxt.SetActive(heroes.Count == 0);
        list.SetData(Fill, heroes.Count);
    }

    public override void HideSelf() => ClanTowerView.instance?.HideSelect();

    /// <summary>Chooses a hero: the hero tip opens with "上阵" or "替换".</summary>
    public void Choose(long heroId)
    {
        selectedId = heroId;
        list.SetData(Fill, heroes.Count);
        PartnerBtnTip.Show(replaceId == 0 ? "上阵" : "替换", PartnerVo.GetVo(heroId), () => Place(heroId, swapLevels: true));
    }

    /// <summary>The confirm button: adds as the tip would, or replaces after asking, without a level swap.</summary>
    public void Confirm()
    {
        if (selectedId == 0)
        {
            AlertTips.Show(PickFirstTip);
            return;
        }

        var chosen = selectedId;
        if (replaceId == 0)
        {
            Place(chosen, swapLevels: false);
            return;
        }

        AlertView.Show(ConfirmAsk, () => Place(chosen, swapLevels: false));
    }

    private void Place(long heroId, bool swapLevels)
    {
        var done = replaceId == 0 ? ClanTower.Add(heroId) : ClanTower.Replace(replaceId, heroId, swapLevels);
        if (done)
        {
            ClanTowerView.instance?.UpdateData();
            CloseHandler();
        }
    }

    private void Fill(Node element, int index)
    {
        var id = heroes[index];
        var item = element.GetBehaviour<ClanPartnerItem>()!;
        item.SetData(id, ClanType.Stone);
        item.valueTxt.Content = data_clanTower.Instance.GetLevName(PartnerVo.GetVo(id).lev);
        item.bg.Color = id == selectedId ? ViewKit.Gold : Color.White;
        item.clickCallback = i => Choose(i.partnerId);
    }

    private sealed class Holder
    {
        public long Id;
    }
}
