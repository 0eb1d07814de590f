/*
 * Shows the stage the player faces next and turns its buttons into battles, sweeps and a daily
 * refill. Awake wires the buttons, and UpdateData redraws the panel from GameModel and the per-day
 * sweep counters. The handlers do not touch the labels: they read progress afresh and change the
 * shared state, and the two sweep handlers then set GameModel.Instance.Update. A battle reports
 * back through the static OnFightResult, which needs no live panel.
 */
using System.Globalization;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// Travel (历练), the main screen's third tab: the chapter, the next stage with its rewards and the
/// power it asks for, the heroes a coming stage brings, the fight button, and the sweeps of the
/// last cleared stage. Its rules are class-wide (MainUITravelPanel.Rules.cs).
/// </summary>
public sealed partial class MainUITravelPanel : BaseItem
{
    public const string ViewName = "MainUITravelPanel";
    public const string TemplateName = "Panel/" + ViewName;
    public const string WinTitle = "挑战成功";
    public const string SweepTitle = "扫荡获得奖励";
    public const string AllClearedText = "已通关所有章节";
    public const string NotEnoughTip = "条件不足";
    public const string NoSweepTip = "扫荡次数不足";
    /// <summary>
    /// Horizontal position of the fight button while the sweep panel is shown; with nothing to
    /// sweep the button sits at 0.
    /// </summary>
    public const float FightBtnX = 150f;
    public const string ClanViewName = "ClanView";

    /// <summary>The stage shown: the next one, or the last when every stage is cleared.</summary>
    public TravelCfg? cfg;

    public required Image bgImage { get; init; }

    public required Text travelNameTxt { get; init; }

    public required Text travelDescTxt { get; init; }

    public required Node partnerPanel { get; init; }

    public required Text partnerTxt { get; init; }

    public required IReadOnlyList<GoodsItem> partnerGoods { get; init; }

    public required Text nameTxt { get; init; }

    public required Text descTxt { get; init; }

    public required IReadOnlyList<GoodsItem> goods { get; init; }

    public required Button btn { get; init; }

    public required Image btnRedPoint { get; init; }

    public required Button upBtn { get; init; }

    public required Node saoPanel { get; init; }

    public required Button saoBtn { get; init; }

    public required Button saoAdsBtn { get; init; }

    public required Text saoNumTxt { get; init; }

    protected override void Awake()
    {
        btn.OnClick.AddListener(fightBtnHandler);
        saoBtn.OnClick.AddListener(saoBtnHandler);
        saoAdsBtn.OnClick.AddListener(saoAdsBtnHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
    }

    public override void UpdateData()
    {
        // Hidden first because ShowComingHeroes only switches it on, and is not called when no
        // stage is left.
        partnerPanel.SetActive(false);
        var next = NextStage();
        var lev = GameModel.Instance.clanLev;
        if (next != null)
        {
            cfg = next;
            ShowComingHeroes(next);
            btnRedPoint.SetActive(GetRedPoint());
            // The level gate takes precedence over the power figure: with need_lev 5, level 4
            // shows the level text and level 5 the recommended power.
            descTxt.Content = lev < next.need_lev
                ? string.Format(CultureInfo.InvariantCulture, "宗门等级达{0}开启", next.need_lev)
                : "推荐战力：" + UITool.ShowValue(next.fight, true);
        }
        else
        {
            // travelId is the last cleared stage, so that one stays on show. The lookup can give
            // null, hence the cfg?. reads below.
            cfg = data_travel.Instance.GetCfg(GameModel.Instance.travelId);
            descTxt.Content = AllClearedText;
            btnRedPoint.SetActive(false);
            upBtn.SetActive(false);
            btn.SetActive(false);
        }

        ShowChapter(cfg);
        nameTxt.Content = cfg?.name ?? string.Empty;
        UITool.SetAwardList(goods, cfg?.show_award, true);

        // A travelId of 0 means nothing is cleared yet, so there is no stage to sweep.
        var swept = GameModel.Instance.travelId > 0;
        saoPanel.SetActive(swept);
        btn.AnchoredPosition = new System.Numerics.Vector2(swept ? FightBtnX : 0f, btn.AnchoredPosition.Y);
        if (swept)
        {
            var left = GetSaoTimes();
            saoNumTxt.Content = string.Format(CultureInfo.InvariantCulture, "今日剩余{0}次", left);
            // The advert button needs both an empty count and an unused refill, which limits a day
            // to 3 + 3 = 6 sweeps through this panel.
            saoAdsBtn.SetActive(left <= 0 && !GetSaoAds());
        }

        if (next != null)
        {
            var locked = lev < next.need_lev;
            btn.SetActive(true);
            upBtn.SetActive(locked);
            // Must come after btn is placed above: the level-up button copies that position to
            // share its spot.
            upBtn.AnchoredPosition = btn.AnchoredPosition;
        }
    }

    // The chapter's title and text follow the stage shown; its scenery stands behind the panel.
    private void ShowChapter(TravelCfg? stage)
    {
        var chapter = stage == null ? null : data_travelDesc.Instance.GetCfg(stage.step);
        if (chapter == null)
        {
            // Without a chapter row the previous title, text and scenery stay in place.
            return;
        }

        travelNameTxt.Content = chapter.name;
        travelDescTxt.Content = chapter.desc;
        // Scenery numbers are offset by 100, so step 3 loads TaskBg/103.
        bgImage.SpriteName = "TaskBg/" + (100 + chapter.step).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowComingHeroes(TravelCfg next)
    {
        var row = data_travel_partner.Instance.GetCfg(next.id);
        if (row == null)
        {
            return;
        }

        partnerPanel.SetActive(true);
        var unlockAt = data_travel.Instance.GetCfg(row.id);
        partnerTxt.Content = string.Format(CultureInfo.InvariantCulture, "通关{0}章节解锁新英雄", unlockAt?.name ?? string.Empty);
        for (var i = 0; i < partnerGoods.Count; i++)
        {
            // Slots past the end of the row's list, and ids without a hero, give null and get no
            // data. Heroes beyond the number of slots are not shown.
            var hero = i < row.list.Count ? data_partnerGood.Instance.GetCfgById(row.list[i]) : null;
            partnerGoods[i].SetIsPop(hero != null);
            if (hero != null)
            {
                partnerGoods[i].SetData(hero.goodId, 0, 0);
            }
        }
    }

    public void fightBtnHandler()
    {
        // Looks the next stage up again instead of using cfg, which holds an already cleared stage
        // once none is left.
        var stage = NextStage();
        if (stage == null)
        {
            return;
        }

        if (GameModel.Instance.clanLev < stage.need_lev)
        {
            AlertView.Show(NotEnoughTip);
            return;
        }

        // The lambda captures the stage entered, so the result is credited to that stage whatever
        // the panel shows by then.
        FightModel.Instance.EnterContent(stage.content, result => OnFightResult(stage, result));
    }

    // The panel may have been rebuilt while the battle ran; the rules are class-wide, so the result lands either way.
    private static void OnFightResult(TravelCfg stage, int result)
    {
        // Only 1 counts as a win; any other result is a loss and leaves progress unchanged.
        if (result == 1)
        {
            var list = FightModel.Instance.Drop(stage.award, stage.random);
            AwardView.Show(list, WinTitle);
            fightRedPoint = true;
            // Progress moves to the stage just won, so NextStage looks up stage.id + 1 from here
            // on.
            GameModel.Instance.Set_travelId(stage.id);
        }
        else
        {
            fightRedPoint = false;
            ResultFailView.Show();
        }

        // Wins and losses both count towards the daily task.
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, 1);
    }

    public void saoBtnHandler()
    {
        var left = GetSaoTimes();
        if (left <= 0)
        {
            AlertTips.Show(NoSweepTip);
            return;
        }

        SetSaoTimes(left - 1);
        // Sweep rewards have their own table, keyed by the last cleared stage.
        var row = data_travel_sao.Instance.GetCfg(GameModel.Instance.travelId);
        if (row != null)
        {
            AwardView.Show(FightModel.Instance.Drop(row.award, row.random), SweepTitle);
        }

        GameModel.Instance.Update = true;
    }

    /// <summary>
    /// The refill is granted only inside the callback, so starting an advert changes nothing by
    /// itself. The count is set to 3, not raised by 3.
    /// </summary>
    public void saoAdsBtnHandler() =>
        StartManager.Instance?.PlayAwardAds(() =>
        {
            SetSaoAds();
            SetSaoTimes(SaoTimesPerDay);
            GameModel.Instance.Update = true;
        });

    /// <summary>The sect screen, where the sect levels up; until the game has it, the sect map it stands on.</summary>
    public void upBtnHandler()
    {
        // Opens the sect screen only if its template is registered; otherwise it falls back to the
        // main screen's first tab.
        if (Templates.Has("Panel/" + ClanViewName))
        {
            GUIManager.Instance.OpenView(ClanViewName);
        }
        else
        {
            MainUIView.instance?.SelectTab(0);
        }
    }
}
