/*
 * Shows one business slot as a row and keeps it in step with that slot's deal. The owner calls
 * SetData with the slot and the set of busy heroes, which chooses between the offer and the
 * hero-away look. While a hero is away, a one-second timer runs Step, which moves the countdown
 * and bar and swaps in the collect button when no time is left. Clicks lead to BusinessSelectView
 * for an offer and to BusinessDeals.Collect for a finished deal. The fields that start with shown
 * remember what is on screen, so repeated SetData calls redo only the texts and pictures that
 * changed.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// One business slot: the deal's name, the hero it asks for and what it pays; on the right the
/// hero's place (the add mark while on offer) and below it how long the deal takes, the countdown
/// with its bar while the hero is away, or the collect button once the deal is done.
/// </summary>
public sealed class BusinessItem : BaseItem
{
    public const string TemplateName = "Panel/BusinessItem";
    public const int AwardTiles = 3;
    public const string NeedFormat = "英雄星级：{0}   英雄类型：{1}";
    public static readonly Vector2 Size = new(660f, 190f);

    /// <summary>
    /// The width kept for the hero's place and the status. Build gives the left side the rest, 660
    /// - 236 - 28 = 396.
    /// </summary>
    private const float RightColumn = 236f;

    /// <summary>
    /// The slot last given to SetData, held by reference, so Step and the click handlers read its
    /// present state and not a snapshot.
    /// </summary>
    private BusinessVo? vo;
    private BusinessCfg? shownDeal;
    /// <summary>
    /// Together with shownDeal this is the key of the texts on screen; the first SetData with a
    /// deal draws them because shownDeal is still null.
    /// </summary>
    private long shownNameId = -1;
    /// <summary>
    /// Starts at 0, which no hero away can have, so the first one loads its picture. It is kept
    /// when the slot goes back to an offer, and the same hero sent again reuses the sprite.
    /// </summary>
    private long shownHero;
    private Timer? timer;
    /// <summary>
    /// Created on first use and kept, so starting the timer again needs no new delegate.
    /// </summary>
    private Callback? stepCallback;

    public required Text nameTxt { get; init; }

    public required Image typeIcon { get; init; }

    public required Text needTxt { get; init; }

    public required IReadOnlyList<GoodsItem> awards { get; init; }

    public required Button addBtn { get; init; }

    public required Image addIcon { get; init; }

    public required Image heroIcon { get; init; }

    public required Image dot { get; init; }

    public required Node status { get; init; }

    public required Text lengthTxt { get; init; }

    public required CountdownText timeTxt { get; init; }

    /// <summary>
    /// Its Parent is the dark track, and the code shows or hides that, so track and fill change
    /// together.
    /// </summary>
    public required Image bar { get; init; }

    public required Button collectBtn { get; init; }

    /// <summary>The slot shown, or none before the first fill.</summary>
    public BusinessVo? Slot => vo;

    /// <summary>Whether the row's one-second countdown runs.</summary>
    public bool HasTimer => timer != null;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("BusinessItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var left = Size.X - RightColumn - 28f;
        var name = root.AddChild(new Text("nameTxt") { FontSize = 32f, MinFontSize = 22f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        name.Place(new Vector2(0f, 1f), new Vector2(28f, -14f), new Vector2(left, 44f));
        var icon = root.AddChild(new Image("typeIcon") { PreserveAspect = true, RaycastTarget = false });
        icon.Place(new Vector2(0f, 1f), new Vector2(26f, -62f), new Vector2(30f, 30f));
        var need = root.AddChild(new Text("needTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        need.Place(new Vector2(0f, 1f), new Vector2(62f, -60f), new Vector2(left - 34f, 34f));

        var tiles = root.AddChild(new Node("awards"));
        tiles.Place(new Vector2(0f, 0f), new Vector2(22f, 10f), new Vector2(left, 90f));
        tiles.ChildLayout = new Cloudpeak.Engine.Layout.HorizontalLayout { Spacing = -26f, Alignment = TextAnchor.MiddleLeft };
        var goods = new List<GoodsItem>();
        for (var i = 0; i < AwardTiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.Scale = new Vector2(0.72f, 0.72f);
            tile.SetParent(tiles);
            goods.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        // The hero's place: the add mark on offer, the hero's picture while away.
        var add = root.AddChild(new Button("addBtn") { SpriteName = "Textures/StoneUI/partnerBg2", PressedTint = new Color(0.85f, 0.85f, 0.85f, 1f) });
        // The offset is -(236 - 100) / 2 - 10 = -78, which centres the 100 wide button over the
        // status column, itself set 10 in from the right edge.
        add.Place(new Vector2(1f, 1f), new Vector2(-(RightColumn - 100f) / 2f - 10f, -12f), new Vector2(100f, 100f));
        var addIcon = add.AddChild(new Image("addIcon") { SpriteName = "UI/add", PreserveAspect = true, RaycastTarget = false });
        addIcon.Stretch(16f, 16f, 16f, 16f);
        var hero = add.AddChild(new Image("heroIcon") { PreserveAspect = true, RaycastTarget = false });
        hero.Stretch(8f, 8f, 8f, 8f);
        var dot = SectScreen.Dot(add);

        var status = root.AddChild(new Node("status"));
        status.Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(RightColumn, 60f));
        var length = status.AddChild(new Text("lengthTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        // The label covers the whole status node, where the countdown and bar also sit, so SetData
        // hides it before those appear.
        length.Stretch();
        var time = CountdownText.Build(status, "timeTxt", "剩余时间：", 19f, ViewKit.Paper);
        time.Node.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RightColumn, 30f));
        var track = status.AddChild(new Image("barBg") { Color = ViewKit.Ink.WithAlpha(0.8f), RaycastTarget = false });
        track.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(RightColumn - 20f, 14f));
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false });
        bar.Stretch();

        var collect = ViewKit.JadeButton(root, "collectBtn", "领取", Vector2.Zero, new Vector2(180f, 62f));
        // Takes the same place as the status node, so Step shows one and hides the other.
        collect.Place(new Vector2(1f, 0f), new Vector2(-(RightColumn - 180f) / 2f - 10f, 10f), new Vector2(180f, 62f));

        root.AddBehaviour(new BusinessItem
        {
            nameTxt = name,
            typeIcon = icon,
            needTxt = need,
            awards = goods,
            addBtn = add,
            addIcon = addIcon,
            heroIcon = hero,
            dot = dot,
            status = status,
            lengthTxt = length,
            timeTxt = time,
            bar = bar,
            collectBtn = collect,
        });
        return root;
    }

    protected override void Awake()
    {
        addBtn.OnClick.AddListener(OnAdd);
        collectBtn.OnClick.AddListener(OnCollect);
    }

    /// <summary>Shows slot <paramref name="slot"/>; <paramref name="busy"/> holds the heroes away on any deal. A slot without a deal leaves the row as it was.</summary>
    public void SetData(BusinessVo slot, HashSet<long> busy)
    {
        vo = slot;
        var deal = slot.cfg;
        if (deal == null)
        {
            return;
        }

        // The name is compared as well, because a slot can hold the same deal under another name.
        if (deal != shownDeal || slot.nameId != shownNameId)
        {
            ShowDeal(slot, deal);
        }

        if (slot.partnerId <= 0)
        {
            // Each part is set explicitly, because this row may have shown a countdown or a
            // collect button for the previous deal.
            addIcon.SetActive(true);
            heroIcon.SetActive(false);
            collectBtn.SetActive(false);
            status.SetActive(true);
            timeTxt.Clear();
            bar.Parent!.SetActive(false);
            lengthTxt.SetActive(true);
            // An offer has nothing to count down, so the timer stops until a hero is sent.
            timer = TimerManager.Instance.RemoveTimer(timer);
            dot.SetActive(BusinessDeals.AnyoneCanTake(deal, busy));
            return;
        }

        addIcon.SetActive(false);
        dot.SetActive(false);
        lengthTxt.SetActive(false);
        heroIcon.SetActive(true);
        if (shownHero != slot.partnerId)
        {
            shownHero = slot.partnerId;
            heroIcon.SpriteName = HeroPicture(shownHero);
        }
        // SetData can come many times during one deal; the timer is added only if none runs, so
        // ticks do not pile up.
        if (timer == null)
        {
            stepCallback ??= Step;
            timer = TimerManager.Instance.AddTimer(stepCallback, 1f, -1);
        }

        // Run at once, since Step alone decides between status and collect button in this state,
        // and a deal may already be done when the row is filled.
        Step();
    }

    /// <summary>The countdown's step: the time left and its bar, or the collect button once it is done.</summary>
    public void Step()
    {
        // The slot is read live, so a tick may find it without a hero before the next SetData
        // stops the timer.
        if (vo == null || vo.partnerId <= 0)
        {
            return;
        }

        var left = vo.GetRemaining();
        var done = left <= 0;
        // True only on the step where the deal becomes done, as the button is shown right after.
        // The timer goes on ticking on a finished deal, and without this test it would raise
        // Update every second.
        if (done && !collectBtn.ActiveSelf)
        {
            // The screen's collect-all button and the map's dot change with it.
            GameModel.Instance.Update = true;
        }

        collectBtn.SetActive(done);
        status.SetActive(!done);
        if (done)
        {
            timeTxt.Clear();
            return;
        }

        timeTxt.Show(left);
        bar.Parent!.SetActive(true);
        var length = vo.Duration;
        // The bar fills as time passes: with 900 left of 3600 it stands at 1 - 0.25 = 0.75. The
        // cast keeps the fraction, a length of 0 gives a full bar instead of a division by zero,
        // and the clamp holds a remainder longer than the deal at 0.
        bar.FillAmount = length <= 0 ? 1f : Math.Clamp(1f - ((float)left / length), 0f, 1f);
    }

    protected override void OnDestroy()
    {
        // A timer left running would keep calling Step on a destroyed row.
        timer = TimerManager.Instance.RemoveTimer(timer);
        base.OnDestroy();
    }

    // What the deal is, asks and pays: set again only when the slot holds another deal or name.
    private void ShowDeal(BusinessVo slot, BusinessCfg deal)
    {
        shownDeal = deal;
        shownNameId = slot.nameId;
        nameTxt.Content = slot.DisplayName;
        // Only the first accepted element is named and drawn, though BusinessDeals.CanTake accepts
        // any in the list. An empty list shows element 0.
        var element = deal.partnerList.Count > 0 ? deal.partnerList[0] : 0;
        needTxt.Content = string.Format(CultureInfo.InvariantCulture, NeedFormat, deal.partnerStar, PartnerProTips.ElementName(element));
        typeIcon.SpriteName = FightFaceSprite(element);
        UITool.SetAwardList(awards, deal.award, true);
        lengthTxt.Content = string.Format(CultureInfo.InvariantCulture, "历时{0}小时", deal.time);
    }

    // The hero's goods icon, as the bag shows the hero.
    private static string HeroPicture(long heroId)
    {
        // A hero without a goods row looks up id 0; if no icon is found, the hero's head sprite is
        // used instead.
        var goodId = data_partnerGood.Instance.GetCfgById(heroId)?.goodId ?? 0;
        var icon = data_goods.Instance.getCfg(goodId)?.icon;
        return icon == null ? IconListMove.HeadSprite(heroId) : "GoodIcon/" + icon;
    }

    private static string FightFaceSprite(long element) => Battle.FightFace.ElementSprite + element.ToString(CultureInfo.InvariantCulture);

    private void OnAdd()
    {
        // The same button carries the hero's picture and can still be clicked then, so the
        // selection opens only for a slot with an offer and no hero.
        if (vo != null && vo.partnerId <= 0 && vo.cfg != null)
        {
            BusinessSelectView.Open(vo.sit);
        }
    }

    private void OnCollect()
    {
        // Collect returns false unless the deal is done. On success the slot already holds its
        // next offer, so the whole view is refreshed if one exists.
        if (vo != null && BusinessDeals.Collect(vo.sit))
        {
            BusinessView.instance?.Refresh();
        }
    }
}
