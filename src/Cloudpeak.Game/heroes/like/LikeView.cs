/*
 * Shows one hero's affection and lets the player claim level rewards and give gifts. The hero is
 * not stored here but read through the static vo, shared with the hero screen, so Open sets it
 * before the view opens. The view's own state is the selected level and the selected gift. Tab and
 * gift taps change that state, the two button handlers change the hero, and both then call
 * Refresh. UpdateData works out what is shown afresh from the hero, the selection and the config
 * tables.
 */
using System.Globalization;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The affection screen of the hero on the hero screen: its affection level and experience, what
/// the level gives now and next, the six levels with their rewards and story lines, and the gifts
/// that raise it.
/// </summary>
public sealed partial class LikeView : BaseView
{
    public const string ViewName = "LikeView";
    /// <summary>
    /// Tabs, red dots and the claim check all count to this number, and UpdateData indexes tabList
    /// with it, so there must be a tab for each level up to it.
    /// </summary>
    public const int Levels = 6;
    /// <summary>
    /// A reward with more entries than this shows its first four here, while awardBtnHandler passes
    /// the full list to AwardView.
    /// </summary>
    public const int AwardTiles = 4;
    /// <summary>
    /// Gifts after the sixth in the table get no tile and cannot be picked.
    /// </summary>
    public const int GiftTiles = 6;
    public const string LockedText = "提升好感度解锁";

    /// <summary>The level whose tab is selected, 1 to 6.</summary>
    public int selectLev { get; private set; } = 1;

    /// <summary>The gift chosen; null when the table has none.</summary>
    public likeGood? selectGood { get; private set; }

    public required Image Bg { get; init; }

    public required Button closeBtn { get; init; }

    public required Text nameTxt { get; init; }

    public required Text levTxt { get; init; }

    public required Image expFill { get; init; }

    public required Text expTxt { get; init; }

    public required Text proTxt1 { get; init; }

    public required Text proTxt2 { get; init; }

    public required CustomTab2 tab { get; init; }

    public required IReadOnlyList<GoodsItem> awardItems { get; init; }

    public required Text storyTxt { get; init; }

    public required Button awardBtn { get; init; }

    public required Text claimedTxt { get; init; }

    /// <summary>
    /// Tile i shows gift i of the table; Mark is the check shown on the selected one.
    /// </summary>
    public required IReadOnlyList<(GoodsItem Tile, Image Mark)> giftItems { get; init; }

    public required Text giftNameTxt { get; init; }

    public required Text giftExpTxt { get; init; }

    public required Button upBtn { get; init; }

    /// <summary>The hero shown: the hero screen's.</summary>
    public static PartnerVo? vo => PartnerView.vo;

    /// <summary>Opens the affection screen of <paramref name="hero"/>, which becomes the hero screen's hero.</summary>
    public static LikeView? Open(PartnerVo hero)
    {
        PartnerView.vo = hero;
        return GUIManager.Instance.OpenView<LikeView>(ViewName);
    }

    /// <summary>Whether the hero has affection at all: a first level to reach.</summary>
    public static bool HasLike(PartnerVo hero) => data_likeLev.Instance.getCfg(hero.id, 1) != null;

    /// <summary>A level the hero has reached whose reward still waits.</summary>
    public static bool CanClaim(PartnerVo hero, int lev) =>
        lev <= hero.likeLev && !hero.likeAward.Contains(lev) && data_likeLev.Instance.getCfg(hero.id, lev) != null;

    /// <summary>The dot of the hero screen's affection button: some reached level's reward waits.</summary>
    public static bool GetRedPoint(PartnerVo hero)
    {
        // Starts at 1 because level 0 has no tab, and stops at the first hit since one waiting
        // reward is enough for the dot.
        for (var lev = 1; lev <= Levels; lev++)
        {
            if (CanClaim(hero, lev))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        awardBtn.OnClick.AddListener(awardBtnHandler);
        upBtn.OnClick.AddListener(upBtnBtnHandler);
        tab.callback = SelectLevel;
        foreach (var (tile, _) in giftItems)
        {
            tile.clickCallback = SelectGift;
        }
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(Bg);
        // The gift is chosen before the tab is set, so a refresh that follows the tab selection
        // already has a gift to mark.
        selectGood = data_likeGood.Instance.list.FirstOrDefault();
        // Opens on the hero's current level: level 2 gives index 1. Level 0 would give -1 and is
        // clamped to the first tab, and a level above 6 lands on the last.
        tab.SetIndex((int)Math.Clamp((vo?.likeLev ?? 1) - 1, 0, Levels - 1));
    }

    private void SelectLevel(int index)
    {
        selectLev = index + 1;
        Refresh();
    }

    private void SelectGift(GoodsItem tile)
    {
        // The tile carries the goods id that ShowGifts gave it, which leads back to the table row.
        // Taking the row itself matters, as ShowGifts compares rows to place the mark.
        selectGood = data_likeGood.Instance.list.FirstOrDefault(g => g.id == tile.id);
        Refresh();
    }

    public override void UpdateData()
    {
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        var likeLev = data_likeLev.Instance;
        // The row above the current level holds the experience needed to reach it. No such row
        // means the hero is at the last level, which also hides the gift button below.
        var next = likeLev.getCfg(hero.id, hero.likeLev + 1);
        nameTxt.Content = hero.cfg?.name ?? string.Empty;
        levTxt.Content = "好感度 Lv." + hero.likeLev.ToString(CultureInfo.InvariantCulture);
        if (next == null)
        {
            proTxt1.Content = "已满级";
            proTxt2.Content = string.Empty;
            expTxt.Content = string.Empty;
            expFill.FillAmount = 1f;
        }
        else
        {
            var now = likeLev.getCfg(hero.id, hero.likeLev);
            proTxt1.Content = "当前属性：\n" + (now == null || now.atts.Count == 0 ? "无" : RateList(now.atts));
            proTxt2.Content = "下一级：\n" + RateList(next.atts);
            expTxt.Content = UITool.ShowValue(hero.likeExp, false) + "/" + UITool.ShowValue(next.exp, false);
            // With 140 experience and 200 needed the bar fills to 0.7. A need of zero or less
            // counts as full, which avoids dividing by zero.
            expFill.FillAmount = next.exp <= 0 ? 1f : Math.Clamp(hero.likeExp / (float)next.exp, 0f, 1f);
        }

        for (var lev = 1; lev <= Levels; lev++)
        {
            tab.tabList[lev - 1].SetActive(likeLev.getCfg(hero.id, lev) != null);
            tab.SetRedPoint(lev - 1, CanClaim(hero, lev));
        }

        ShowLevel(hero, likeLev.getCfg(hero.id, selectLev));
        ShowGifts(next != null);
    }

    // A level's rows raise the hero's own attributes by rates in 1/10000, so they read as percentages.
    private static string RateList(IReadOnlyList<IReadOnlyList<long>> atts) =>
        string.Join("\n", atts.Where(r => r.Count >= 2).Select(r => UITool.ShowAtts(r[0] is >= 1 and <= 3 ? r[0] + 100 : r[0], r[1])).Where(t => t.Length > 0));

    private void ShowLevel(PartnerVo hero, LikeLevCfg? row)
    {
        var award = row?.award ?? [];
        for (var i = 0; i < awardItems.Count; i++)
        {
            // An entry needs an id and a count to be shown. Tiles are reused between levels, so
            // the ones without an entry must be hidden again.
            var shown = i < award.Count && award[i].Count >= 2;
            awardItems[i].SetIsPop(shown);
            if (shown)
            {
                awardItems[i].SetData(award[i][0], award[i][1], 0);
            }
        }

        var claimed = hero.likeAward.Contains(selectLev);
        var reached = row != null && hero.likeLev >= selectLev;
        // For a hero at level 2 who has claimed level 1, tab 1 shows its story and the claimed
        // label, tab 2 its story and the button, and tab 3 the locked text with neither. A level
        // without a row shows no story and no button.
        storyTxt.Content = row == null ? string.Empty : claimed || reached ? row.story : LockedText;
        claimedTxt.SetActive(claimed);
        awardBtn.SetActive(reached && !claimed);
    }

    private void ShowGifts(bool canGive)
    {
        var list = data_likeGood.Instance.list;
        for (var i = 0; i < giftItems.Count; i++)
        {
            var (tile, mark) = giftItems[i];
            var gift = i < list.Count ? list[i] : null;
            tile.SetIsPop(gift != null);
            if (gift != null)
            {
                tile.SetData(gift.id, 0, 0);
                // The number held is written after SetData, which is given a count of 0, so a gift
                // the player has run out of still keeps its tile.
                tile.SetNumTxt(UITool.ShowValue(GameModel.Instance.GetGoodsNumber(gift.id), false));
                mark.SetActive(gift == selectGood);
            }
        }

        giftNameTxt.Content = selectGood == null ? string.Empty : data_goods.Instance.getCfg(selectGood.id)?.name ?? string.Empty;
        giftExpTxt.Content = selectGood == null ? string.Empty : string.Format(CultureInfo.InvariantCulture, LikeTaskView.GainTip, selectGood.exp);
        upBtn.SetActive(canGive);
    }

    /// <summary>Claims the selected level's reward once, when the hero has reached it.</summary>
    public void awardBtnHandler()
    {
        var hero = vo;
        var row = hero == null ? null : data_likeLev.Instance.getCfg(hero.id, selectLev);
        // Checks the claim again instead of relying on the button being hidden, so a level already
        // in likeAward pays nothing more.
        if (hero == null || row == null || !CanClaim(hero, selectLev))
        {
            return;
        }

        hero.AddLikeAward(selectLev);
        GameModel.Instance.Update = true;
        // A level with an empty reward is still recorded as claimed, without opening the reward
        // window.
        if (row.award.Count > 0)
        {
            AwardView.Show(row.award, AwardView.DefaultTitle);
        }

        Refresh();
    }

    /// <summary>Gives one of the selected gift for its affection; a hero at the last level takes none.</summary>
    public void upBtnBtnHandler()
    {
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        var gift = selectGood;
        if (gift == null)
        {
            AlertView.Show("请先选择送礼物品");
            return;
        }

        // Tested before the bag is touched, so a hero at the last level uses up no gift.
        if (data_likeLev.Instance.getCfg(hero.id, hero.likeLev + 1) == null)
        {
            return;
        }

        if (GameModel.Instance.GetGoodsNumber(gift.id) < 1)
        {
            AlertView.Show("物品数量不足");
            return;
        }

        // One tap costs one gift. The selected tab stays where it is, even if the hero's level
        // changes.
        GameModel.Instance.AddGoodsToBag(gift.id, -1);
        hero.AddLikeExp(gift.exp);
        AlertTips.Show(string.Format(CultureInfo.InvariantCulture, LikeTaskView.GainTip, gift.exp));
        Refresh();
    }
}
