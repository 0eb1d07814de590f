/*
 * Checks that goods are combined in whole sets through the bag and the award popup, and that too
 * few goods, or goods with no recipe, cannot be combined.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Config;

public class CompTests
{
    /// <summary>
    /// Three herbs make one pill: 7 held make 2 and leave 1, while 3 are used up for a single pill.
    /// </summary>
    [Theory]
    [InlineData(7L, 1L, 2L)]
    [InlineData(6L, 0L, 2L)]
    [InlineData(3L, 0L, 1L)]
    public void Combining_uses_whole_sets_and_grants_the_results_in_the_popup(long held, long left, long made)
    {
        var (views, _) = Player.PlayerViews.Open(Tables().With("data_comp", new { id = Herb, number = 3, targetId = Pill }));
        GameModel.Instance.AddGoodsToBag(Herb, held);

        Assert.True(data_comp.Instance.IsCanComp(Herb));
        data_comp.Instance.CompTarget(Herb);
        // The popup is checked after a frame has run.
        views.RunFrames(1);

        Assert.Equal((left, made), (GameModel.Instance.GetGoodsNumber(Herb), GameModel.Instance.GetGoodsNumber(Pill)));
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Empty(views.Platform.Log.Errors);
    }

    [Fact]
    public void Less_than_one_set_cannot_be_combined()
    {
        Player.PlayerViews.Open(Tables().With("data_comp", new { id = Herb, number = 3, targetId = Pill }));
        GameModel.Instance.AddGoodsToBag(Herb, 2);

        Assert.False(data_comp.Instance.IsCanComp(Herb));
        // The pill is a result and has no row of its own, which counts as not combinable.
        Assert.False(data_comp.Instance.IsCanComp(Pill));
    }
}
