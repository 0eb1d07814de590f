/*
 * Checks the announcement view for newly gained pets, cars, titles and heroes.
 * GoodGetView.AddGoods puts an entry in a static queue and shows it if the view is free; clicking
 * closeMask moves on to the next entry or closes the view. The kind decides which section is
 * active and the id decides what it displays. One test enters through the bag instead, to confirm
 * that gaining a hero leads to the same view.
 */
using Cloudpeak.Engine.Figures;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class GoodGetViewTests
{
    /// <summary>
    /// Null once the view is closed, which is what ends the loop that clicks through the queue.
    /// </summary>
    private static GoodGetView? Shown => GUIManager.Instance.GetView<GoodGetView>(GoodGetView.ViewName);

    [Fact]
    public void Announcements_show_one_after_another_as_each_is_closed()
    {
        var (views, _) = PlayerViews.Open();

        GoodGetView.AddGoods(GameModel.GetKindPet, Pet);
        GoodGetView.AddGoods(GameModel.GetKindCar, Car);
        GoodGetView.AddGoods(GameModel.GetKindTitle, 3);

        var seen = new List<(long, long)>();
        // If closing failed to advance the queue, this loop would not end, since its only exit is
        // the view disappearing.
        while (Shown is { } view)
        {
            seen.Add((view.kind, view.id));
            views.RunFrames(1);
            views.Click("GoodGetView/closeMask");
        }

        Assert.Equal([(GameModel.GetKindPet, Pet), (GameModel.GetKindCar, Car), (GameModel.GetKindTitle, 3L)], seen);
        Assert.Empty(GoodGetView.goodsList);
    }

    [Fact]
    public void Each_kind_shows_only_its_own_section()
    {
        var (views, _) = PlayerViews.Open();

        GoodGetView.AddGoods(GameModel.GetKindPet, Pet);
        Assert.True(views.Find<Cloudpeak.Engine.SceneGraph.Node>("GoodGetView/petNode").ActiveSelf);
        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("GoodGetView/carNode").ActiveSelf);
        Assert.Equal("灵狐", views.ReadText("GoodGetView/petNode/nameTxt"));
        Assert.Equal("Pet/misc_1", views.Find<FigureNode>("GoodGetView/petNode/modelParent/figure").Rig.Name);

        // The pet announcement has to be closed first, or the next entry would wait in the queue
        // behind it.
        views.Click("GoodGetView/closeMask");
        // Kind 99 matches no section, so all four must be hidden, including the pet section that
        // was active a moment ago.
        GoodGetView.AddGoods(99, 1);
        foreach (var section in new[] { "partnerNode", "petNode", "carNode", "titleNode" })
        {
            Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("GoodGetView/" + section).ActiveSelf);
        }
    }

    [Fact]
    public void A_new_hero_from_the_bag_is_announced_with_its_star_rank()
    {
        // The shared tables have no data_partnerList, and a table that is not given loads as
        // empty, so the hero's row is added here.
        var tables = PlayerFixture.Tables()
            .With("data_partnerList", new { id = HeroId, model = 1012, name = "青岚剑修", type = 2, setEntryList = "[]", numEntryList = "[]", randomEntryList = "[]", fetterId = 3, proRate = "[]", monRate = "[]", talk = "[]" });
        var (views, roster) = PlayerViews.Open(tables);

        GameModel.Instance.AddGoodsToBag(HeroGoods, 1);

        // The announcement carries HeroId, not the goods id: data_partnerGood maps HeroGoods to
        // hero 7 with 3 stars, which is also why three stars are lit below.
        Assert.Equal((GameModel.GetKindPartner, HeroId), (Shown!.kind, Shown.id));
        Assert.Equal("青岚剑修", views.ReadText("GoodGetView/partnerNode/nameBg/nameTxt"));
        Assert.Equal(3, views.Find<Cloudpeak.Engine.SceneGraph.Node>("GoodGetView/partnerNode/starList").Children.Count(c => c.ActiveSelf));
        Assert.Equal("Textures/PartnerUI/partnerType3", views.Find<Cloudpeak.Engine.Controls.Image>("GoodGetView/partnerNode/typeIcon").SpriteName);
        Assert.Equal("Model/012/act_SkeletonData", views.Find<FigureNode>("GoodGetView/partnerNode/figureParent/figure").Rig.Name);
    }
}
