using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class LoaderTests
{
    [Fact]
    public void Eager_table_fills_every_kind_and_leaves_missing_members_at_their_defaults()
    {
        var fixture = ConfigFixture.With(("data_title", """
            [
              {"id": 7, "sort": 3, "name": "初入仙途", "pre_id": 6, "atts": "[{1,100},{2,50}]", "cond": "[4,10]", "unknown": 1},
              {"id": 8}
            ]
            """));

        var rows = data_title.Instance.list;

        Assert.Equal(2, rows.Count);
        var first = rows[0];
        Assert.Equal((7L, 3, "初入仙途", 6L), (first.id, first.sort, first.name, first.pre_id));
        Assert.Equal([[1L, 100L], [2L, 50L]], first.atts);
        Assert.Equal([4L, 10L], first.cond);
        var second = rows[1];
        Assert.Equal((8L, 0, string.Empty, 0L), (second.id, second.sort, second.name, second.pre_id));
        Assert.Empty(second.atts);
        Assert.Empty(second.cond);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_table_is_read_once_per_run()
    {
        var fixture = ConfigFixture.With(("data_title", """[{"id": 1}]"""));

        Assert.Same(data_title.Instance, data_title.Instance);
        _ = data_title.Instance.list;

        Assert.Equal(1, fixture.LoadCount);
    }

    [Fact]
    public void Lazy_table_parses_a_row_once_and_serves_the_same_record()
    {
        var fixture = ConfigFixture.With(("data_goods", """
            [{"id": 2, "name": "灵石", "atts": "[{1,5}]"}, {"id": 1001, "name": "聚气丹", "sit": 3}]
            """));

        var goods = data_goods.Instance;
        var first = goods.getCfg(1001);

        Assert.NotNull(first);
        Assert.Equal(("聚气丹", 3L), (first.name, first.sit));
        Assert.Same(first, goods.getCfg(1001));
        Assert.Equal(2, goods.rows.Count);
        Assert.Empty(fixture.Errors);
    }
}
