/*
 * Looks for gaps between the art and the shipped data tables. Each test opens its own fixture
 * without a cache, collects names through ShippedTables and asks the art for them one at a time. A
 * name without art comes back as a placeholder instead of failing, so the tests check
 * IsPlaceholder, and two of them also require an empty log.
 */
namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Everything the shipped tables name is drawn or built, never a placeholder.</summary>
public class ShippedTablesTests
{
    [Fact]
    public void Every_sprite_the_tables_name_is_drawn()
    {
        using var fixture = new ArtFixture(withCache: false);
        var names = ShippedTables.SpriteNames();
        // Keeps the test from passing on nothing: with an empty name list the search below would
        // find no missing art.
        Assert.True(names.Count > 150, $"expected the tables to name many sprites, found {names.Count}");
        var missing = names.Where(n => fixture.Art.GetSprite(n).IsPlaceholder).ToList();
        Assert.True(missing.Count == 0, "no art for: " + string.Join(", ", missing));
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Every_figure_the_tables_name_is_rigged_with_drawn_parts_and_all_five_clips()
    {
        using var fixture = new ArtFixture(withCache: false);
        var names = ShippedTables.FigureNames();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var rig = fixture.Art.GetFigure(name);
            Assert.False(rig.IsPlaceholder, $"no rig for {name}");
            foreach (var clip in new[] { "idle", "attack", "skill", "hit", "die" })
            {
                Assert.NotNull(rig.FindClip(clip));
            }

            // A rig can load and still name a sprite that is not drawn, so the parts are followed
            // through to their sprites.
            foreach (var part in rig.Parts)
            {
                Assert.False(fixture.Art.GetSprite(part.Sprite).IsPlaceholder, $"{name}: part {part.Name} has no sprite {part.Sprite}");
            }
        }

        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Every_goods_icon_of_the_table_is_its_own()
    {
        using var fixture = new ArtFixture(withCache: false);
        // Rows may share an icon, and Distinct keeps such a pair from being compared with itself.
        var icons = ShippedTables.Rows("data_goods").Select(r => ShippedTables.Text(r, "icon")).Distinct().Select(i => fixture.Art.GetSprite("GoodIcon/" + i)).ToList();
        for (var i = 0; i < icons.Count; i++)
        {
            // Starting at i + 1 compares each pair once: four icons give six comparisons.
            for (var j = i + 1; j < icons.Count; j++)
            {
                Assert.True(ArtAssert.Difference(icons[i], icons[j], stopAt: 0.02) >= 0.02, $"{icons[i].Name} looks like {icons[j].Name}");
            }
        }
    }
}
