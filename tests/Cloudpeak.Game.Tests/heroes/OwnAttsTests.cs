using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Tests.Heroes;

public class OwnAttsTests
{
    [Theory]
    // The Metal hero's attack rate is 5000: a level row [2, 101] gives 50.5, rounded to the even 50.
    // The star bonus is a single-precision rate, so 5 % on 50 (and on 10) lands just above the half and rounds up.
    [InlineData(0L, 1000L, 50L, 10L)]
    [InlineData(1000L, 1100L, 55L, 11L)]
    [InlineData(500L, 1050L, 53L, 11L)]
    public void Level_rows_carry_the_type_rate_and_the_star_bonus(long proAdd, long hp, long attack, long defend)
    {
        AttsFixture.Loaded(AttsFixture.Tables(metalProAdd: proAdd));

        var vo = AttsFixture.Own(AttsFixture.Metal);

        Assert.Equal(attack, vo.attsVo.attack);
        Assert.Equal([[1L, hp], [2L, attack], [3L, defend]], vo.attsVo.proList);
    }

    [Fact]
    public void Worn_items_add_their_rows_and_strengthening_adds_its_track()
    {
        AttsFixture.Loaded();
        var vo = AttsFixture.Own(AttsFixture.Metal2);
        PartnerModel.Instance.AddPetLev(AttsFixture.Pet);
        PartnerModel.Instance.AddCarLev(AttsFixture.Car);
        PartnerModel.Instance.AddPetStrengthLev(AttsFixture.Pet);

        vo.SetSitGood(11, AttsFixture.Helmet);
        vo.SetSitLev(11, 1);
        vo.SetSitGood(1, AttsFixture.Pet);
        vo.SetSitGood(2, AttsFixture.Car);

        // Level 1000/101/10; helmet defend 20 and crit 100; its first strengthening defend 5; the
        // pet's track hp 101 at its rate 5000 (50.5, to the even 50); the artifact's worn dodge 60.
        Assert.Equal(1050.0, vo.attsVo.hp);
        Assert.Equal(35.0, vo.attsVo.defend);
        Assert.Equal(100.0, vo.attsVo.crit);
        Assert.Equal(60.0, vo.attsVo.dodge);
        // The pet's own speed and the artifact's own hit are global, not the wearer's.
        Assert.Equal(0.0, vo.attsVo.speed);
        Assert.Equal(0.0, vo.attsVo.hit);
    }

    [Fact]
    public void A_job_raises_its_kind_in_single_precision_and_truncates()
    {
        AttsFixture.Loaded();
        var vo = AttsFixture.Own(AttsFixture.Metal2);

        vo.SetJob(AttsFixture.Job);

        // attack 101 × 1.15 = 116.15, truncated.
        Assert.Equal(116.0, vo.attsVo.attack);
        Assert.Equal(1000.0, vo.attsVo.hp);
    }

    [Fact]
    public void A_missing_level_row_leaves_an_empty_bundle_and_says_so()
    {
        var views = AttsFixture.Loaded();
        var vo = AttsFixture.Own(AttsFixture.Metal2);

        vo.Set_Lev(9);

        Assert.Empty(vo.attsVo.proList);
        Assert.Contains(views.Platform.Log.Errors, e => e == "找不伙伴对应等级,9");
        Assert.True(FightModel.Instance.Update);
    }
}
