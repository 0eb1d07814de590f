using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The treasure boxes: box 1 draws the 20 common heroes, box 2 the 16 rare, box 3 the 12 legendary,
/// each with materials around them. Four sect-level bands raise the materials and change the
/// featured hero that the box's pity guarantees. The weekend boxes add the three weekly goods.
/// </summary>
public static class Draws
{
    /// <summary>The sect levels from which each band's rows hold.</summary>
    public static readonly int[] Bands = { 1, 8, 16, 24 };

    /// <summary>Draws until the featured hero is certain, per box.</summary>
    public static readonly long[] Pity = { 30, 50, 80 };

    /// <summary>Single draws a day of the weekend boxes.</summary>
    public static readonly long[] WeekendTimes = { 50, 30, 20 };

    public const int Weeks = 12;

    // Slots: 1-5 materials, 6 the featured hero, 7 a pet or artifact, 8.. every hero of the tier,
    // then (weekend only) the three weekly goods.
    private const int PetSit = 7;

    public static void Write(Content content)
    {
        var box = content.Table("data_box");
        var show = content.Table("data_boxShow");
        var times = content.Table("data_boxTimes");
        long index = 1;
        for (int type = 1; type <= 6; type++)
        {
            int tier = (type - 1) % 3 + 1;
            bool weekend = type > 3;
            var heroes = HeroRoster.Heroes.Where(h => h.Tier == tier).ToArray();
            for (int band = 0; band < Bands.Length; band++)
            {
                var featured = heroes[(band * 3) % heroes.Length];
                var cells = Cells(tier, band, weekend, featured.Id, heroes.Select(h => h.Id).ToArray());
                for (int sit = 1; sit <= cells.Count; sit++)
                {
                    var cell = cells[sit - 1];

                    // Later bands repeat only the slots they change; the rest hold from band 1.
                    if (band > 0 && !cell.ChangesByBand)
                    {
                        continue;
                    }

                    box.NewRow()
                        .Add("index", index++)
                        .Add("type", type)
                        .Add("sit", sit)
                        .Add("rate", cell.Rate)
                        .Add("item", Lists.One(cell.Good, cell.Count))
                        .Add("lev", Bands[band])
                        .Add("floorTimes", cell.Floor);
                }

                var others = heroes.Where(h => h.Id != featured.Id).Skip(band * 2).Take(weekend ? 1 : 4).Select(h => Ids.HeroGoods(h.Id));
                var preview = new List<long> { Ids.HeroGoods(featured.Id) };
                preview.AddRange(weekend ? new long[] { 701, 702, 703 } : Array.Empty<long>());
                preview.AddRange(others);
                preview.Add(cells[PetSit - 1].Good);
                preview.Add(Ids.Stone);
                show.NewRow().Add("type", type).Add("item", Lists.One(preview.Take(7))).Add("lev", Bands[band]);
            }

            times.NewRow().Add("type", type).Add("times", weekend ? WeekendTimes[tier - 1] : 100);
        }

        // The weekly goods: a legendary hero, an artifact and a rare hero, turning over every Wednesday.
        var week = content.Table("data_boxWeek");
        var legends = HeroRoster.Heroes.Where(h => h.Tier == 3).ToArray();
        var rares = HeroRoster.Heroes.Where(h => h.Tier == 2).ToArray();
        for (int w = 0; w < Weeks; w++)
        {
            week.NewRow().Add("index", w + 1).Add("goods", Lists.One(
                Ids.HeroGoods(legends[w % legends.Length].Id),
                Ids.ArtifactFirst + (w % 12),
                Ids.HeroGoods(rares[(w * 5) % rares.Length].Id)));
        }
    }

    private sealed record Cell(long Good, long Count, long Rate, long Floor, bool ChangesByBand);

    private static List<Cell> Cells(int tier, int band, bool weekend, long featuredHero, long[] heroes)
    {
        var material = Math.Min(3, tier - 1 + band / 2);
        var cells = new List<Cell>
        {
            new(Ids.Stone, Curve.Nice(3000 * Math.Pow(3, tier) * Math.Pow(4, band)), 3000, 0, true),
            new(GearTables.Ore(material), 5 + 5 * band, 1800, 0, true),
            new(band < 2 ? Ids.SpeedQuarter : Ids.SpeedHour, 2, 1200, 0, true),
            new(GearTables.BeastSoul(material), 3 + 2 * band, 1000, 0, true),
            new(CoreGoods.Ticket(tier), 1, 500, 0, false),
            new(Ids.HeroGoods(featuredHero), 1, 60, Pity[tier - 1], true),
            new(band % 2 == 0 ? Ids.PetFirst + (tier - 1) * 4 + band : Ids.ArtifactFirst + (tier - 1) * 4 + band, 1, 80, 0, true),
        };

        // Every hero of the tier shares the same small weight: the rarer the box, the rarer each.
        long heroRate = tier == 1 ? 60 : tier == 2 ? 50 : 40;
        cells.AddRange(heroes.Select(h => new Cell(Ids.HeroGoods(h), 1, heroRate, 0, false)));
        if (weekend)
        {
            cells.Add(new Cell(701, 1, 60, 0, false));
            cells.Add(new Cell(702, 1, 120, 0, false));
            cells.Add(new Cell(703, 1, 90, 0, false));
        }

        return cells;
    }
}
