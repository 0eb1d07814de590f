/*
 * Covers the collecting side of the roster: book scores and levels, pets and artifacts, the choice
 * of affection events and the bond popup. Each test loads the HeroFixture tables, with extra rows
 * where its case needs them, and then drives the shared PartnerModel. The table classes asked for
 * attributes or an event take no arguments and depend on that shared state, so loading and roster
 * changes have to come before the question.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes;

public sealed class PartnerBookTests
{
    [Fact]
    public void The_book_lists_the_collectable_heroes_of_an_element_in_table_order()
    {
        Loaded();

        // Monster 9001 has the same fetterId of 1, but no data_partnerGood row names it, so it
        // must stay out of the list.
        var metal = PartnerModel.Instance.GetBookList(1).Select(cfg => cfg.id);

        Assert.Equal([Swordsman, 1003L], metal);
    }

    [Fact]
    public void Claiming_a_star_step_adds_that_stars_book_score_and_clears_the_dot()
    {
        var platform = Loaded();
        var roster = PartnerModel.Instance;
        Recruit(HerbalistGoods);
        Assert.True(roster.GetBookRedPoint(Herbalist));
        Assert.False(roster.GetBookRedPoint(Swordsman));

        // The Herbalist joins at star 3, so three steps are open. Two claims score 10 + 20 = 30
        // and leave the dot on; the third brings the score to 60 and uses up the last step.
        roster.AddPartnerBookStar(Herbalist);
        roster.AddPartnerBookStar(Herbalist);
        Assert.Equal(30, roster.partnerBookScore);
        Assert.True(roster.GetBookRedPoint(Herbalist));
        roster.AddPartnerBookStar(Herbalist);
        Assert.False(roster.GetBookRedPoint(Herbalist));

        roster.AddPartnerBookLev();
        // Score, level and claimed stars are read after a new load, which proves they were saved
        // and not just held in memory.
        Reopen(platform);
        roster = PartnerModel.Instance;
        Assert.Equal((60L, 1), (roster.partnerBookScore, roster.partnerBookLev));
        Assert.Equal(3, roster.partnerBookStarList[Herbalist]);
    }

    [Fact]
    public void Pets_and_artifacts_rise_to_their_last_row_and_no_further()
    {
        Loaded();
        var roster = PartnerModel.Instance;

        // Gaining the goods already reaches level 1 and scores its row. With the three rounds of
        // the loop that makes four steps against two rows.
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        GameModel.Instance.AddGoodsToBag(Car, 1);
        for (var i = 0; i < 3; i++)
        {
            roster.AddPetLev(Pet);
            roster.AddCarLev(Car);
        }

        Assert.Equal((2, 2), (roster.GetPetLev(Pet), roster.GetCarLev(Car)));

        // Each call scores the row of the level reached: 3 + 4 + 4 + 4, and 6 + 7 + 7 + 7.
        Assert.Equal((15L, 27L), (roster.petBookScore, roster.carBookScore));
    }

    [Fact]
    public void Pet_strengthening_counts_up_and_resets_to_nothing()
    {
        var platform = Loaded();
        var roster = PartnerModel.Instance;
        roster.AddPetStrengthLev(Pet);
        roster.AddPetStrengthLev(Pet);
        Assert.Equal(2, roster.GetPetStrength(Pet));

        roster.ResetPetStrengthLev(Pet);
        Assert.Equal(0, roster.GetPetStrength(Pet));
        // The fallback "-" tells a reset that was saved from a key that is missing, since a
        // missing key would read back as "-".
        Assert.Equal(string.Empty, platform.Prefs.GetString("petStrengthList", "-"));
    }

    [Fact]
    public void The_book_attributes_follow_the_claimed_book_level()
    {
        Loaded(Tables().With("data_partnerBook", new { lev = 1, score = 10, atts = "[{1,5}]", award = "[]" }, new { lev = 2, score = 20, atts = "[{1,9}]", award = "[]" }));

        Assert.Empty(data_partnerBook.Instance.GetAtts());
        // Two claims lead to level 2, and only that level's row counts: the result is 9, not 5 + 9
        // = 14. At level 0 there is no row and so no attributes.
        PartnerModel.Instance.AddPartnerBookLev();
        PartnerModel.Instance.AddPartnerBookLev();

        Assert.Equal([[1L, 9L]], data_partnerBook.Instance.GetAtts());
    }

    [Fact]
    public void A_new_affection_event_picks_an_owned_hero_not_already_waiting()
    {
        var platform = Loaded(Tables().With(
            "data_likeStart",
            new { id = Swordsman, weight = 10, start = "[1]", result1 = "[]", result2 = "[]", result3 = "[]", end1 = "[]", end2 = "[]", end3 = "[]" },
            new { id = Herbalist, weight = 10, start = "[1]", result1 = "[]", result2 = "[]", result3 = "[]", end1 = "[]", end2 = "[]", end3 = "[]" }));
        // Both heroes have an event row, but neither is owned yet, so there is no candidate and
        // the answer is 0.
        Assert.Equal(0, data_likeStart.Instance.getRefreshId());

        Recruit(SwordsmanGoods);
        Recruit(HerbalistGoods);
        // The Swordsman is marked as already waiting. A draw of 0.0 would take the first
        // candidate, so getting the Herbalist shows that he was left out before the draw.
        PartnerModel.Instance.likeList[1] = Swordsman;
        platform.Random.Script(0.0);

        Assert.Equal(Herbalist, data_likeStart.Instance.getRefreshId());
    }

    [Fact]
    public void The_bond_summary_reads_the_lineup()
    {
        Loaded(Tables().With(
            "data_partnerFetter",
            new { id = 1, name = "金灵", num = 2, addList = "[1000,0,0]" }));
        Recruit(SwordsmanGoods);
        Recruit(111003);
        // Both heroes have fetterId 1, so seating them brings the count to the 2 that the bond row
        // asks for.
        PartnerModel.Instance.AddPartnerEquipList(Swordsman, 1);
        PartnerModel.Instance.AddPartnerEquipList(1003, 2);

        DescTips.ShowFetter();

        var text = GUIManager.Instance.GetView<DescTips>("DescTips")!.Node.Get<Cloudpeak.Engine.Controls.Text>("bg/descTxt").Content;
        // This check only ties the popup to FetterText; the next one pins the wording itself, with
        // the reached bond in green.
        Assert.Equal(DescTips.FetterText(PartnerModel.Instance.partnerEquipFetter), text);
        Assert.StartsWith("<color=#00FF00> 金灵 2 /（", text, StringComparison.Ordinal);
    }
}
