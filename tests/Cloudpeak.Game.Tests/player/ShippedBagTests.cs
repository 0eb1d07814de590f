/*
 * Runs the bag, dismantling and the reward popup over the shipped tables instead of fixtures, so a
 * bad row in the data fails here. The first test fills the model, collects what the bag lists tab
 * by tab, then dismantles the equipment and looks up what comes out. The second scrolls the reward
 * popup from top to bottom and measures the names under the tiles.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>The bag over the shipped tables: every goods the game knows can be held, shown and dismantled.</summary>
public class ShippedBagTests
{
    [Fact]
    public void Every_shipped_goods_lands_in_a_tab_and_every_equipment_piece_breaks_into_known_goods()
    {
        var views = ViewHost.Fresh();
        var start = new StartManager();
        start.Awake();
        views.Host.Scene.FrameDuties = start.Update;
        var model = GameModel.Instance;
        model.InitData();
        var ids = data_goods.Instance.rows.Ids.Where(id => id > 4).ToList();
        foreach (var id in ids)
        {
            model.AddGoodsToBag(id, 3);
        }

        var bag = GUIManager.Instance.OpenView<BagView>(BagView.ViewName)!;
        // A set, so goods listed under more than one tab count once.
        var shown = new HashSet<long>();
        for (var tab = 0; tab < BagView.TabNames.Length; tab++)
        {
            views.Click($"BagView/bg/tab/tab{tab}");
            views.RunFrames(1);
            shown.UnionWith(bag.goodsIds);
        }

        // Alchemy goods live with alchemy, not in the bag.
        var expected = ids.Where(id => data_danGoods.Instance.GetCfg(id) == null).ToHashSet();
        // Comparing the sorted sets fails both ways: for goods that no tab shows and for goods
        // shown that should not be.
        Assert.Equal(expected.Order(), shown.Order());

        // The list is fixed with ToList before dismantling. A lazy query would run again over the
        // emptied bag, find nothing and let the zero check below pass without testing anything.
        var equipment = model.bagList_equip.Keys.Where(id => data_goods.Instance.getCfg(id)!.sit > 10).ToList();
        // Assert.All passes on an empty list, so this makes sure there was something to dismantle.
        Assert.NotEmpty(equipment);
        var result = ResolveView.ResolveUpTo(9);
        Assert.All(equipment, id => Assert.Equal(0, model.GetGoodsNumber(id)));
        Assert.NotEmpty(result);
        Assert.All(result.Keys, id => Assert.NotNull(data_goods.Instance.getCfg(id)));
        Assert.Empty(views.Platform.Log.Errors);
    }

    [Fact]
    public void Every_shipped_goods_name_fits_under_its_reward_tile()
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();
        var list = data_goods.Instance.rows.Ids.Order().Select(id => (IReadOnlyList<long>)new[] { id, 1L }).ToList();

        var popup = GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName)!;
        // Shows the list without adding it to the bag, as only the layout matters here.
        popup.ShowWithoutGranting(list, AwardView.DefaultTitle, null);
        views.RunFrames(1);

        // A name wider than its cell runs into the neighbouring tile's name. The tiles are recycled,
        // so the list is read a screenful at a time.
        var names = new Dictionary<string, Text>();
        var scroll = popup.Tiles.View;
        // The exit test sits after the reading, so the last screenful is read too, and a list that
        // fits on one screen is read once. With a viewport of 500 and a MaxOffset of 1200 the
        // stops are 0, 500, 1000 and 1500.
        for (var offset = 0f; ; offset += scroll.ViewportLength)
        {
            scroll.ScrollOffset = offset;
            views.RunFrames(1);
            foreach (var tile in popup.dropList)
            {
                // Keyed by node name, so a tile seen at two stops counts once and the final count
                // can be compared with ShownCount.
                names[tile.Node.Name] = tile.Node.Get<Text>("awardName");
            }

            // Measured at each stop, while the recycled tiles still hold the names just scrolled
            // into view.
            var tooWide = names.Values.Where(name => name.Layout.Width > name.SizeDelta.X).Select(name => name.Content).ToList();
            Assert.True(tooWide.Count == 0, "names wider than their cell: " + string.Join(", ", tooWide));
            if (offset >= scroll.MaxOffset)
            {
                break;
            }
        }

        Assert.Equal(popup.ShownCount, names.Count);
    }
}
