/*
 * Shows the VIP level, the progress towards the next one with its gift, and the daily gift with
 * its take button. Build lays out the nodes, using GiftBox for both gift rows, and attaches the
 * panel. UpdateData rewrites everything from GameModel, data_vip and the spending total of
 * ChargePanel1, and asks CanGetAward whether the button or the state text shows. A press runs
 * TakeGift, which saves the day's mark and sets GameModel's Update flag; it does not touch this
 * panel's nodes itself.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The VIP tab: the level, the progress to the next one with its gift, and the day's gift of the current level.</summary>
public sealed partial class ChargePanel2 : BaseItem
{
    /// <summary>
    /// {0} is the saved total of vouchers spent, {1} what is still missing for the next level, and
    /// {2} that level's number.
    /// </summary>
    public const string ProgressTip = "当前累计使用{0}券，再使用{1}券达到VIP{2}";
    public const string FullTip = "已满级";
    /// <summary>
    /// Both gift rows get this many tiles at build time; UpdateData reuses them and creates none.
    /// </summary>
    public const int GiftSlots = 4;

    public required Text VipTxt { get; init; }

    public required Image Bar { get; init; }

    public required Text ProgressTxt { get; init; }

    public required Text DescTxt { get; init; }

    public required Text NextTitleTxt { get; init; }

    public required IReadOnlyList<GoodsItem> NextGift { get; init; }

    public required IReadOnlyList<GoodsItem> DailyGift { get; init; }

    public required Button GetBtn { get; init; }

    public required Text DailyStateTxt { get; init; }

    public static ChargePanel2 Build(Node parent)
    {
        var root = parent.AddChild(new Node("panel2"));
        root.Stretch();
        root.ChildLayout = new VerticalLayout { Spacing = 14f, Alignment = TextAnchor.UpperCenter };
        var vip = ViewKit.Label(root, "vipTxt", string.Empty, 56f, Vector2.Zero, new Vector2(660f, 72f), color: ViewKit.Gold);

        var track = root.AddChild(new Image("barBg") { Color = ViewKit.Ink.WithAlpha(0.8f), RaycastTarget = false });
        track.SizeDelta = new Vector2(600f, 40f);
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false });
        bar.Stretch();
        var progress = track.AddChild(new Text("progressTxt") { FontSize = 24f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        progress.Stretch();
        var desc = ViewKit.Label(root, "descTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 44f), color: ViewKit.Mist);
        desc.MinFontSize = 18f;

        // The next-level box holds nothing but its title and tiles, so its node is not kept. The
        // daily box is 96 taller, which makes room for the 76-high slot and the 12 of spacing
        // above it.
        var (_, nextTitle, nextGift) = GiftBox(root, "nextBox", 216f);
        var (dailyBox, dailyTitle, dailyGift) = GiftBox(root, "dailyBox", 312f);
        // This title is set once, whereas the other box's title names a level and is rewritten in
        // UpdateData.
        dailyTitle.Content = "每日礼包";

        // The button and its state text share one slot under the tiles; one of the two shows.
        var slot = dailyBox.AddChild(new Node("slot"));
        slot.SizeDelta = new Vector2(600f, 76f);
        var get = ViewKit.JadeButton(slot, "getBtn", "领取", Vector2.Zero, new Vector2(240f, 76f));
        // The dot is switched on once and left on: as a child of the button it appears and
        // disappears with it, and the button shows just while a gift can be taken.
        SectScreen.Dot(get).SetActive(true);
        var state = ViewKit.Label(slot, "stateTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 76f), color: ViewKit.Mist);

        return root.AddBehaviour(new ChargePanel2
        {
            VipTxt = vip,
            Bar = bar,
            ProgressTxt = progress,
            DescTxt = desc,
            NextTitleTxt = nextTitle,
            NextGift = nextGift,
            DailyGift = dailyGift,
            GetBtn = get,
            DailyStateTxt = state,
        });
    }

    /// <summary>
    /// The result can be dropped because TakeGift checks CanGetAward again, so a press after the
    /// gift was taken grants nothing.
    /// </summary>
    protected override void Awake() => GetBtn.OnClick.AddListener(() => TakeGift());

    public override void UpdateData()
    {
        var model = GameModel.Instance;
        var vip = model.vip;
        VipTxt.Content = "VIP" + vip.ToString(CultureInfo.InvariantCulture);
        // At the top level there is no next level to aim for: the bar is full, the spending total
        // replaces the fraction, and the upper box shows the current level's gift.
        if (data_vip.Instance.isFullLev(vip))
        {
            Bar.FillAmount = 1f;
            ProgressTxt.Content = ChargePanel1.GetAllCharge().ToString(CultureInfo.InvariantCulture);
            DescTxt.Content = FullTip;
            NextTitleTxt.Content = "VIP" + vip.ToString(CultureInfo.InvariantCulture) + "礼包";
            UITool.SetAwardList(NextGift, data_vip.Instance.getAwards(vip), true);
        }
        else
        {
            var need = data_vip.Instance.getExp(vip);
            // A need of 0 or less shows a full bar instead of dividing by it. The cast keeps the
            // fraction, so 45 of 100 fills 0.45, and the clamp holds experience beyond the need at
            // 1.
            Bar.FillAmount = need > 0 ? Math.Clamp(model.vipExp / (float)need, 0f, 1f) : 1f;
            ProgressTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.vipExp, need);
            // With 45 of 100 the text asks for 55 more, and experience beyond the need gives 0
            // rather than a negative number. The total spent and vipExp are read from different
            // places, so the first two numbers need not add up to the need.
            DescTxt.Content = string.Format(CultureInfo.InvariantCulture, ProgressTip, ChargePanel1.GetAllCharge(), Math.Max(0, need - model.vipExp), vip + 1);
            NextTitleTxt.Content = "VIP" + (vip + 1).ToString(CultureInfo.InvariantCulture) + "礼包";
            UITool.SetAwardList(NextGift, data_vip.Instance.getAwards(vip + 1), true);
        }

        // At VIP 0 this row shows level 1's gift as a preview, although CanGetAward refuses it
        // until level 1.
        UITool.SetAwardList(DailyGift, ShownGift(), true);
        var canTake = CanGetAward();
        GetBtn.SetActive(canTake);
        DailyStateTxt.SetActive(!canTake);
        // VIP 0 is tested first, so a player without a level is told how to get one. The text is
        // empty while the gift can be taken, and also when the level has no gift rows.
        DailyStateTxt.Content = vip < 1 ? NeedVipTip : IsTakenToday() ? TakenTip : string.Empty;
    }

    // A framed box: a caption, a row of gift tiles, and (for the daily gift) the take button or its state, top to bottom.
    private static (Image Box, Text Title, IReadOnlyList<GoodsItem> Tiles) GiftBox(Node parent, string name, float height)
    {
        var box = parent.AddChild(new Image(name) { Color = ViewKit.Ink.WithAlpha(0.5f), RaycastTarget = false });
        box.SizeDelta = new Vector2(640f, height);
        box.ChildLayout = new VerticalLayout { Padding = new Padding(20f, 20f, 16f, 16f), Spacing = 12f, Alignment = TextAnchor.UpperCenter };
        var title = ViewKit.Label(box, "titleTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 44f), color: ViewKit.Gold);
        var row = box.AddChild(new Node("gifts") { ChildLayout = new HorizontalLayout { Spacing = 20f, Alignment = TextAnchor.MiddleCenter } });
        // The row's height follows the tile size, but the box heights passed in by Build are fixed
        // numbers; a taller tile needs those raised too.
        row.SizeDelta = new Vector2(600f, GoodsItem.Size.Y);
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < GiftSlots; i++)
        {
            // The ! operators check nothing at run time: the template must exist and carry a
            // GoodsItem, or the lines after this one fail.
            var tile = UITool.Instantiate(GoodsItem.TemplateName, row)!;
            tile.Name = "award" + i.ToString(CultureInfo.InvariantCulture);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        return (box, title, tiles);
    }
}
