/*
 * Drives a hero's affection screen with clicks and frames, then checks the shown texts, the bag,
 * the money and the hero's level. Open builds a view host with the affection tables, recruits a
 * hero and reaches the screen through the hero screen's button, while Shown and Alert read back
 * what is on display. Tests also change or read the model and the open view through the Instance
 * singletons, and run a frame after changing the model before they read the screen.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;
using static Cloudpeak.Game.Tests.Heroes.Like.LikeFixture;

namespace Cloudpeak.Game.Tests.Heroes.Like;

public sealed class LikeViewTests
{
    private const string View = "LikeView/bg/";

    /// <summary>
    /// The given tables replace the default set, so a test can take rows away. The frame after the
    /// click lets the new screen update before a test reads it.
    /// </summary>
    private static (ViewHost Views, PartnerVo Hero) Open(FixtureTables? tables = null)
    {
        var views = WithViews(tables ?? LikeTables());
        var hero = Recruit(SwordsmanGoods);
        PartnerView.Open(hero, 0);
        views.Click("PartnerView/board/infoPanel/btns/likeBtn");
        views.RunFrames(1);
        return (views, hero);
    }

    /// <summary>
    /// ActiveInHierarchy is also false when a parent is switched off, so this tells whether the
    /// node is on display and not only how its own switch stands.
    /// </summary>
    private static bool Shown(ViewHost views, string path) => views.Find<Node>(View + path).ActiveInHierarchy;

    private static string Alert(ViewHost views) => views.ReadText("AlertView/bg/msgTxt");

    [Fact]
    public void Gifts_raise_affection_one_at_a_time_and_carry_the_rest_into_the_next_level()
    {
        var (views, hero) = Open();
        GameModel.Instance.AddGoodsToBag(Wine, 3);
        views.RunFrames(1);

        // The first gift is chosen at the start.
        Assert.True(Shown(views, "gifts/giftGrid/gift0/select"));
        Assert.False(Shown(views, "gifts/giftGrid/gift1/select"));
        // Only Wine was put in the bag, so the gift chosen at the start is out of stock and giving
        // it must raise the alert.
        views.Click(View + "gifts/side/upBtn");
        Assert.Equal("物品数量不足", Alert(views));
        GUIManager.Instance.CloseView("AlertView");

        views.Click(View + "gifts/giftGrid/gift1");
        Assert.Equal("亲密度+25", views.ReadText(View + "gifts/side/giftExpTxt"));
        views.Click(View + "gifts/side/upBtn");
        Assert.Equal("亲密度+25", Toast(views));
        views.Click(View + "gifts/side/upBtn");
        views.Click(View + "gifts/side/upBtn");
        views.RunFrames(1);

        // Three gifts of 25 make 75. Level 1 takes 50 of them and the other 25 count toward the
        // 120 points of the next level, hence 25/120 on the bar.
        Assert.Equal((1L, 25L), (hero.likeLev, hero.likeExp));
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Wine));
        Assert.Equal("0", views.ReadText(View + "gifts/giftGrid/gift1/numTxt"));
        Assert.Equal("好感度 Lv.1", views.ReadText(View + "head/levTxt"));
        Assert.Equal("25/120", views.ReadText(View + "expBar/txt"));
        Assert.Equal("当前属性：\n血量加成：10%", views.ReadText(View + "pro/proTxt1"));
        Assert.Equal("下一级：\n血量加成：20%", views.ReadText(View + "pro/proTxt2"));
    }

    [Fact]
    public void A_reached_level_shows_its_story_and_pays_its_reward_once()
    {
        var (views, hero) = Open();
        Assert.Equal(LikeView.LockedText, views.ReadText(View + "levelPanel/storyTxt"));
        Assert.False(Shown(views, "levelPanel/foot/awardBtn"));

        // Exactly 50 points are enough for level 1, whose tab has index 0.
        hero.AddLikeExp(50);
        views.RunFrames(1);
        var view = GUIManager.Instance.GetView<LikeView>(LikeView.ViewName)!;
        Assert.True(view.tab.tabList[0].Get<Node>("redPoint").ActiveSelf);
        Assert.Equal("初见", views.ReadText(View + "levelPanel/storyTxt"));
        var money = GameModel.Instance.money;
        views.Click(View + "levelPanel/foot/awardBtn");

        Assert.Equal(money + 50, GameModel.Instance.money);
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.True(Shown(views, "levelPanel/foot/claimedTxt"));
        Assert.False(Shown(views, "levelPanel/foot/awardBtn"));
        Assert.False(view.tab.tabList[0].Get<Node>("redPoint").ActiveSelf);
        // The button is hidden by now, so the handler is called directly to prove that it refuses
        // a second payment by itself.
        view.awardBtnHandler();
        Assert.Equal(money + 50, GameModel.Instance.money);

        // A level not reached pays nothing even when asked directly.
        view.tab.SetIndex(2);
        view.awardBtnHandler();
        // The list holds level numbers, not tab indexes: the claim on tab 0 was stored as 1, and
        // the request on tab 2 added nothing.
        Assert.Equal([1L], hero.likeAward);
        Assert.Equal(LikeView.LockedText, views.ReadText(View + "levelPanel/storyTxt"));
    }

    [Fact]
    public void The_screen_opens_on_the_current_level_and_at_the_last_takes_no_more_gifts()
    {
        var (views, hero) = Open();
        GameModel.Instance.AddGoodsToBag(Tea, 5);
        hero.AddLikeExp(50);
        hero.AddLikeExp(120);
        // The view picks its starting level when it opens, so it is closed and opened again after
        // 50 and then 120 points have brought the hero to level 2.
        GUIManager.Instance.CloseView(LikeView.ViewName);
        views.Click("PartnerView/board/infoPanel/btns/likeBtn");
        Assert.Equal(2, GUIManager.Instance.GetView<LikeView>(LikeView.ViewName)!.selectLev);

        // These 200 points complete the last level, after which the bar stays full without a text
        // because there is no next target to show.
        hero.AddLikeExp(200);
        views.RunFrames(1);
        Assert.Equal("已满级", views.ReadText(View + "pro/proTxt1"));
        Assert.Equal(string.Empty, views.ReadText(View + "expBar/txt"));
        Assert.Equal(1f, views.Find<Image>(View + "expBar/fill").FillAmount);
        Assert.False(Shown(views, "gifts/side/upBtn"));
        // Hiding the button is not enough: the handler must refuse too, or Tea would be spent with
        // no level left to gain.
        GUIManager.Instance.GetView<LikeView>(LikeView.ViewName)!.upBtnBtnHandler();
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Tea));
    }

    [Fact]
    public void Without_gifts_in_the_table_giving_asks_for_one()
    {
        // Naming the table without rows leaves the screen with no gift to choose.
        var (views, _) = Open(LikeTables().With("data_likeGood"));
        views.Click(View + "gifts/side/upBtn");
        Assert.Equal("请先选择送礼物品", Alert(views));
    }

    [Fact]
    public void The_hero_screen_offers_affection_only_to_heroes_that_have_it_and_dots_a_waiting_reward()
    {
        var views = WithViews(LikeTables());
        var swordsman = Recruit(SwordsmanGoods);
        var other = Recruit(111004);
        const string button = "PartnerView/board/infoPanel/btns/likeBtn";

        PartnerView.Open(other, 0);
        views.RunFrames(1);
        Assert.False(views.Find<Node>(button).ActiveSelf);

        GUIManager.Instance.CloseView(PartnerView.ViewName);
        PartnerView.Open(swordsman, 0);
        views.RunFrames(1);
        Assert.False(views.Find<Node>(button + "/redPoint").ActiveSelf);
        // The hero screen stays open here, so the dot has to follow the model by the next frame.
        swordsman.AddLikeExp(50);
        views.RunFrames(1);
        Assert.True(views.Find<Node>(button + "/redPoint").ActiveSelf);
    }
}
