/*
 * Compares icons pixel by pixel with ArtAssert.Difference and demands that about 2% of the pixels
 * differ. One test pairs up numbers 1 to 12 of all kinds, the other takes weapon numbers that lie
 * far apart.
 */
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Two goods never share an icon: every number of a kind draws a picture of its own.</summary>
public class DistinctIconsTests
{
    [Fact]
    public void Numbers_of_one_kind_and_kinds_of_one_number_all_look_different()
    {
        using var fixture = new ArtFixture(withCache: false);
        var icons = new List<Sprite>();
        foreach (var kind in Cloudpeak.Art.GoodIcons.Kinds)
        {
            icons.AddRange(Enumerable.Range(1, 12).Select(n => fixture.Art.GetSprite($"GoodIcon/{kind}_{n}")));
        }

        for (var i = 0; i < icons.Count; i++)
        {
            for (var j = i + 1; j < icons.Count; j++)
            {
                // Stopping at the threshold keeps the many pairs quick. A failing pair never
                // reached it, so the share in the message is the full count.
                var difference = ArtAssert.Difference(icons[i], icons[j], stopAt: 0.02);
                Assert.True(difference >= 0.02, $"{icons[i].Name} and {icons[j].Name} differ in only {difference:P1} of their pixels");
            }
        }
    }

    [Fact]
    public void Far_apart_numbers_still_differ()
    {
        using var fixture = new ArtFixture(withCache: false);
        // The paired numbers end in the same digits, so a drawing that used only a remainder, such
        // as 101 modulo 100, would repeat itself.
        foreach (var (a, b) in new[] { (1, 101), (3, 1003), (12, 10012), (7, 7007) })
        {
            var difference = ArtAssert.Difference(fixture.Art.GetSprite($"GoodIcon/weapon_{a}"), fixture.Art.GetSprite($"GoodIcon/weapon_{b}"));
            Assert.True(difference > 0.02, $"weapon_{a} and weapon_{b}: {difference:P1}");
        }
    }
}
