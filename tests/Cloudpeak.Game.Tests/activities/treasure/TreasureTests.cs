/*
 * Checks how treasure levels turn into attributes and talents, and how copies in the bag raise
 * those levels. Levels live in GamePrefs under TreasureView.LevelKey plus the goods id, while atts
 * and talent hold totals computed from them. A changed level therefore shows only once the totals
 * are rebuilt, by RefreshTotals, by Use or on InitData. Each test enters with just the treasure
 * rows it needs.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.TitleFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class TreasureTests
{
    /// <summary>
    /// Writes the level directly instead of going through Use, so no copies are needed, and then
    /// rebuilds the totals that the assertions read.
    /// </summary>
    private static void SetLevel(long goodId, long level)
    {
        GamePrefs.SetLong(TreasureView.LevelKey + goodId, level);
        TreasureView.RefreshTotals();
    }

    /// <summary>
    /// The factor is 1 at level 1 and grows by 0.5 a level: 5 x 1.5 = 7.5 gives 8, but 3 x 1.5 =
    /// 4.5 gives 4. Level 0 means not activated and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, 2, 150)]
    [InlineData(100, 3, 200)]
    [InlineData(5, 2, 8)]
    [InlineData(3, 2, 4)]
    [InlineData(100, 0, 0)]
    public void Levels_raise_the_values_by_half_a_level_rounding_halves_to_even(long value, long level, double attack)
    {
        Enter([], Treasure(1, Jade, $"[{{2,{value}}}]"));
        // Read while the treasure is still at level 0, so the later difference is the treasure's
        // share alone.
        var before = FightModel.Instance.GetRoleAttsVo().attack;

        SetLevel(Jade, level);

        Assert.Equal(attack, TreasureView.atts.attack);
        Assert.Equal(before + attack, FightModel.Instance.GetRoleAttsVo().attack);
    }

    [Fact]
    public void Talents_of_one_kind_add_up_and_read_as_a_percentage()
    {
        Enter([], Treasure(1, Jade, "[]", "[1,500]"), Treasure(2, Cauldron, "[]", "[1,300]"), Treasure(3, Stele, "[{1,10}]", "[9,300]"));
        SetLevel(Jade, 3);
        SetLevel(Cauldron, 1);
        SetLevel(Stele, 1);

        // Jade at level 3 gives 500 x 2 = 1000 and Cauldron at level 1 gives 300; Stele's talent
        // is of another kind and stays out.
        Assert.Equal(1300f, TreasureView.talent[ClanType.Stone]);
        Assert.Equal(0f, TreasureView.talent[ClanType.Drug]);
        var jade = data_treasure.Instance.goodDic[Jade];
        // Talents count in ten-thousandths: 500 doubled at level 3 is 1000, or 10%.
        Assert.Equal("挖矿天赋：<color=#00FF00>+10%</color>", TreasureView.TalentLine(jade, TreasureView.GetLevelAddRatio(3)));
        // Stele's kind 9 has no line to show, so the result is empty rather than a bare number.
        Assert.Equal(string.Empty, TreasureView.TalentLine(data_treasure.Instance.goodDic[Stele], 0f));
    }

    [Fact]
    public void Using_a_copy_activates_once_raising_the_category_counter_then_upgrades()
    {
        Enter([], Treasure(2, Jade, "[{2,100}]"));
        var jade = data_treasure.Instance.goodDic[Jade];

        Assert.Equal(TreasureView.NotEnoughTip, TreasureView.Use(jade));
        Assert.Equal(0, TreasureView.GetLevel(Jade));
        Assert.False(TreasureView.GetRedPoint());

        GameModel.Instance.AddGoodsToBag(Jade, 2);
        Assert.True(TreasureView.GetRedPoint());
        // The dot can also be asked for by category; Jade is in category 2, so category 1 stays
        // dark.
        Assert.True(TreasureView.GetRedPoint(2));
        Assert.False(TreasureView.GetRedPoint(1));

        // Each use takes one copy: the first brings level 1, the second level 2, and the third
        // finds none left.
        Assert.Equal(TreasureView.ActivatedTip, TreasureView.Use(jade));
        Assert.Equal(TreasureView.UpgradedTip, TreasureView.Use(jade));
        Assert.Equal(TreasureView.NotEnoughTip, TreasureView.Use(jade));

        Assert.Equal(2, TreasureView.GetLevel(Jade));
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Jade));
        // Two successful uses count once, because only the activation raises the counter.
        Assert.Equal(1, TitlePanel.GetTimes(TitleType.treasure2));
        Assert.Equal(0, TitlePanel.GetTimes(TitleType.treasure1));
        Assert.Equal(150, TreasureView.atts.attack);
    }

    [Fact]
    public void Levels_are_read_back_into_the_totals_when_the_game_is_entered()
    {
        Enter([], Treasure(1, Jade, "[{2,100}]", "[2,1000]"));
        // Stored without RefreshTotals, so the totals can only pick the level up through InitData.
        GamePrefs.SetLong(TreasureView.LevelKey + Jade, 2);
        GamePrefs.Save();

        GameModel.Instance.InitData();

        Assert.Equal(150, TreasureView.atts.attack);
        // 1000 x 1.5 at level 2.
        Assert.Equal(1500f, TreasureView.talent[ClanType.Drug]);
    }
}
