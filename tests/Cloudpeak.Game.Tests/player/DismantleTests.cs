/*
 * Covers breaking held goods down into materials by three routes: calling
 * GoodsTipsView.ResolveGood directly, typing a count in ResolveNumTip, and choosing a quality in
 * ResolveView. The tests start a player through Loaded or PlayerViews.Open, stock the bag, act,
 * and then read the bag, the stones and the views back. The view routes share singletons, so the
 * player has to be opened before the bag is stocked or a view is shown. Amounts follow from the
 * fixture's resolve lists: a Robe breaks into 20 stones and 1 Herb, a Helmet into 10 stones.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class DismantleTests
{
    /// <summary>
    /// Looked up on each access instead of being kept in a field, so it follows the instance that
    /// belongs to the player just loaded.
    /// </summary>
    private static GameModel Model => GameModel.Instance;

    /// <summary>
    /// With 7 held, asking for 3 leaves 4 and yields 3 × 20 = 60 stones. Asking for 8 or -1 changes
    /// nothing, so a bad count is refused whole and not clamped to what is held.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 140)] // 0 means every piece held
    [InlineData(7, 3, 4, 60)]
    [InlineData(7, 7, 0, 140)]
    [InlineData(7, 8, 7, 0)]
    [InlineData(7, -1, 7, 0)]
    [InlineData(0, 0, 0, 0)]
    public void ResolveGood_takes_the_pieces_and_adds_what_they_break_into(long held, long number, long left, long stones)
    {
        Loaded();
        Model.AddGoodsToBag(Robe, held);
        // ResolveGood adds into this dictionary. Seeding key 2 with zero lets the refused rows
        // read result[2] without a missing-key exception.
        var result = new Dictionary<long, long> { [2] = 0 };

        GoodsTipsView.ResolveGood(Robe, result, number);

        Assert.Equal(left, Model.GetGoodsNumber(Robe));
        Assert.Equal(stones, result[2]);
        // A Robe gives 20 stones and one Herb, so stones / 20 is the number of pieces broken: 140
        // stones go with 7 herbs. Herb has no seeded entry, hence the default of zero.
        Assert.Equal(stones / 20, result.GetValueOrDefault(Herb));
    }

    /// <summary>
    /// Text that is no number, an empty box, zero and negatives all end in the same message, so
    /// parsing failures and values below one share one outcome.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("-")]
    public void Typed_counts_below_one_or_not_whole_are_refused(string typed)
    {
        var (views, _) = PlayerViews.Open();
        Model.AddGoodsToBag(Robe, 7);
        ResolveNumTip.Open(Robe)!.InputText = typed;

        views.Click("ResolveNumTip/bg/okBtn");

        Assert.Equal("分解数量不可小于1", views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(7, Model.GetGoodsNumber(Robe));
        // The count tip stays open after a refusal, and the missing award popup confirms that
        // nothing was paid out.
        Assert.True(GUIManager.Instance.IsOpen(ResolveNumTip.ViewName));
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));
    }

    [Fact]
    public void A_count_above_what_is_held_is_refused_with_the_maximum()
    {
        var (views, _) = PlayerViews.Open();
        Model.AddGoodsToBag(Robe, 7);
        // The second value has twenty digits and does not fit in a long, yet it must count as too
        // large and not as unreadable text.
        foreach (var typed in new[] { "8", "99999999999999999999" })
        {
            ResolveNumTip.Open(Robe)!.InputText = typed;
            views.Click("ResolveNumTip/bg/okBtn");

            Assert.Equal("分解数量大于最大值7", views.ReadText("AlertView/bg/msgTxt"));
            Assert.Equal(7, Model.GetGoodsNumber(Robe));
            // Dismisses the alert so that the next pass starts without the message left by the
            // previous one.
            views.Click("AlertView/bg/okBtn");
        }
    }

    [Fact]
    public void The_count_tip_presets_min_and_max_and_dismantles_what_was_typed()
    {
        var (views, _) = PlayerViews.Open();
        Model.AddGoodsToBag(Robe, 7);
        var tip = ResolveNumTip.Open(Robe)!;
        Assert.Equal("青衣", views.ReadText("ResolveNumTip/bg/nameTxt"));
        Assert.Equal("7", tip.InputText);
        views.Click("ResolveNumTip/bg/minBtn");
        Assert.Equal("1", tip.InputText);
        views.Click("ResolveNumTip/bg/maxBtn");
        Assert.Equal("7", tip.InputText);

        tip.InputText = "3";
        views.Click("ResolveNumTip/bg/okBtn");

        Assert.Equal(4, Model.GetGoodsNumber(Robe));
        Assert.Equal(60, Model.stone);
        Assert.Equal(3, Model.GetGoodsNumber(Herb));
        Assert.False(GUIManager.Instance.IsOpen(ResolveNumTip.ViewName));
        var popup = GUIManager.Instance.GetView<AwardView>(AwardView.ViewName)!;
        // The popup lists stones before herbs, the order in which the Robe's resolve list names
        // them.
        Assert.Equal([2L, Herb], popup.dropList.Where(i => i.isPop).Select(i => i.id));
    }

    [Fact]
    public void Dismantling_by_quality_takes_every_piece_up_to_it_after_confirmation()
    {
        var (views, _) = PlayerViews.Open();
        Model.AddGoodsToBag(Helmet, 2);
        Model.AddGoodsToBag(Robe, 1);
        Model.AddGoodsToBag(Sword, 3);
        Model.AddGoodsToBag(Pet, 1);
        GUIManager.Instance.OpenView(ResolveView.ViewName);

        // btn1 reaches qualities 0 and 1, so Helmet and Robe go while Sword, at quality 2, stays.
        // The yield is 2 × 10 + 1 × 20 = 40 stones.
        views.Click("ResolveView/bg/btn1");
        Assert.Equal("是否确认分解绿色以下的装备？", views.ReadText("AlertView/bg/msgTxt"));
        // The pieces are still held while the question is open; only sureBtn takes them.
        Assert.Equal(2, Model.GetGoodsNumber(Helmet));
        views.Click("AlertView/bg/btnPanel/sureBtn");

        Assert.Equal((0L, 0L, 3L), (Model.GetGoodsNumber(Helmet), Model.GetGoodsNumber(Robe), Model.GetGoodsNumber(Sword)));
        Assert.Equal(40, Model.stone);
        Assert.False(GUIManager.Instance.IsOpen(ResolveView.ViewName));
        Assert.Equal([2L, Herb], GUIManager.Instance.GetView<AwardView>(AwardView.ViewName)!.dropList.Where(i => i.isPop).Select(i => i.id));
    }

    [Fact]
    public void Declining_the_quality_dismantle_keeps_everything()
    {
        var (views, _) = PlayerViews.Open();
        Model.AddGoodsToBag(Helmet, 2);
        GUIManager.Instance.OpenView(ResolveView.ViewName);

        views.Click("ResolveView/bg/btn3");
        views.Click("AlertView/bg/btnPanel/cancelBtn");

        Assert.Equal(2, Model.GetGoodsNumber(Helmet));
        Assert.True(GUIManager.Instance.IsOpen(ResolveView.ViewName));
    }

    [Fact]
    public void Nothing_to_dismantle_is_said_and_nothing_is_shown()
    {
        var (views, _) = PlayerViews.Open();
        // Sword has quality 2, above what btn0 reaches, so the bag is not empty but still has
        // nothing that qualifies.
        Model.AddGoodsToBag(Sword, 1);
        GUIManager.Instance.OpenView(ResolveView.ViewName);

        views.Click("ResolveView/bg/btn0");
        views.Click("AlertView/bg/btnPanel/sureBtn");

        Assert.Equal("没有可分解的装备", views.ReadText("AlertTips/panel/txt"));
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Equal(1, Model.GetGoodsNumber(Sword));
    }
}
