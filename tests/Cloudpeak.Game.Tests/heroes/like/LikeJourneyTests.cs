/*
 * Plays the affection feature from end to end: the game is entered, a hero appears on the map, its
 * meeting is played and a gift then completes the first level. Time moves by setting the server
 * clock and letting the view host run, so the map icon changes through the game's own updates and
 * not through direct calls.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;
using static Cloudpeak.Game.Tests.Heroes.Like.LikeFixture;

namespace Cloudpeak.Game.Tests.Heroes.Like;

public sealed class LikeJourneyTests
{
    private const string Icon = "MainUI/Panel/MainUIMapPanel/" + MapLikeIcons.LayerName + "/like0Btn";

    [Fact]
    public void Four_game_hours_in_a_hero_waits_on_the_map_and_a_meeting_and_a_gift_raise_its_affection()
    {
        var views = WithViews(LikeTables());
        var hero = Recruit(SwordsmanGoods);
        GameModel.Instance.AddGoodsToBag(Tea, 1);
        views.Start.EnterGame();
        views.RunFor(1.5f);
        Assert.False(views.Find<Button>(Icon).ActiveSelf);

        // Entering the game only started the wait, so the clock must pass a full period before the
        // icon may show.
        ServerTimerManager.Instance.SetServerTime(ServerTimerManager.Instance.Now() + LikeEvents.Period);
        views.RunFor(1.5f);
        Assert.True(views.Find<Button>(Icon).ActiveSelf);
        Assert.Equal(IconListMove.HeadSprite(Swordsman), views.Find<Image>(Icon + "/head").SpriteName);

        views.Click(Icon);
        // Two taps pass the opening lines; after the choice, one passes the reaction and one the
        // closing line.
        views.Click(Tap);
        views.Click(Tap);
        views.Click("LikeTaskView/choicePanel/choice0");
        views.Click(Tap);
        views.Click(Tap);
        views.RunFrames(1);
        Assert.False(views.Find<Button>(Icon).ActiveSelf);
        Assert.Equal(40, hero.likeExp);

        GUIManager.Instance.CloseView(AwardView.ViewName);
        PartnerView.Open(hero, 0);
        views.Click("PartnerView/board/infoPanel/btns/likeBtn");
        views.Click("LikeView/bg/gifts/side/upBtn");
        // The meeting's 40 plus the tea's 10 make exactly the 50 that level 1 costs, leaving 0
        // towards the next.
        Assert.Equal((1L, 0L), (hero.likeLev, hero.likeExp));
        Assert.Equal("好感度 Lv.1", views.ReadText("LikeView/bg/head/levTxt"));
    }
}
