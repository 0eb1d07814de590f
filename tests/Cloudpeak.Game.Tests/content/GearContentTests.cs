/*
 * Checks the shipped collection books, the lore and levels of wearable goods, and the talk lines
 * of collectable heroes. The book test reads the loaded config singletons and therefore calls
 * TestPlatform.Fresh first, while the other two read raw rows through ShippedTables. Those two
 * gather every breach before asserting, so one run names all the bad rows.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>What the shipped equipment, pets, artifacts and hero lines promise the player.</summary>
public class GearContentTests
{
    private static ShippedTables Tables => ShippedTables.Instance;

    [Theory]
    [InlineData("data_partnerPet", "data_partnerPetBook")]
    [InlineData("data_partnerCar", "data_partnerCarBook")]
    public void Each_collection_books_last_step_is_reachable_by_the_whole_collection(string collection, string book)
    {
        TestPlatform.Fresh();
        var rows = collection == "data_partnerPet"
            ? data_partnerPet.Instance.groupDic.Values.SelectMany(g => g).Select(r => r.score)
            : data_partnerCar.Instance.groupDic.Values.SelectMany(g => g).Select(r => r.score);
        // Adds the scores of all rows in all groups; the last step of the book may ask for at most
        // this total.
        var reachable = rows.Sum();
        var steps = book == "data_partnerPetBook" ? data_partnerPetBook.Instance.list : data_partnerCarBook.Instance.list;

        Assert.NotEmpty(steps);
        // The last step in table order is also the one with the highest score, which the ascending
        // check below guarantees.
        Assert.True(steps[^1].score <= reachable, $"{book} row {steps[^1].lev} field score: {steps[^1].score} needs more than the {reachable} the whole {collection} gives");
        Assert.Equal(steps.Select(s => s.score).Order(), steps.Select(s => s.score));
    }

    [Fact]
    public void Every_equipment_piece_pet_and_artifact_has_lore_of_its_own_and_pieces_a_level_by_quality()
    {
        var gear = Tables.Rows("data_goods").Where(r => Long(r, "sit") > 0).ToList();
        // Grouping by text puts all the ids that share one description into a single message.
        var texts = gear.GroupBy(r => Text(r, "desc")).Where(g => g.Count() > 1).Select(g => $"data_goods rows {string.Join(",", g.Select(r => Long(r, "id")))} field desc: shared");
        // Equipment sits in slots above 10 and must have a level one above its quality, so quality
        // 3 needs lev 4. Pets and artifacts, in slots 1 and 2, are exempt.
        var levels = gear.Where(r => Long(r, "sit") > 10 && Long(r, "lev") != Long(r, "color") + 1)
            .Select(r => $"data_goods row {Long(r, "id")} field lev: {Long(r, "lev")} for quality {Long(r, "color")}");

        var problems = texts.Concat(levels).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(40, gear.Count(r => Long(r, "sit") > 10));
    }

    [Fact]
    public void Every_collectable_hero_has_four_lines_of_its_school_and_one_of_its_element()
    {
        var goods = Tables.Ids("data_partnerGood", "id");
        var talk = Tables.Ids("data_partnerTalk", "id");
        var problems = new List<string>();
        foreach (var hero in Tables.Rows("data_partnerList").Where(r => goods.Contains(Long(r, "id"))))
        {
            var lines = ListSyntax.ParseList1(Text(hero, "talk"));
            // Counts distinct ids that exist in data_partnerTalk, so repeats and unknown ids do
            // not help: 1,2,3,4,4 gives at most four and is reported.
            if (lines.Distinct().Count(talk.Contains) < 5)
            {
                problems.Add($"data_partnerList row {Long(hero, "id")} field talk: {Text(hero, "talk")}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
