/*
 * Exercises GameModel as the holder of the player's saved state: first run, wipe, restart,
 * experience, buff time, sect level and loading. Tests change the model through its methods, then
 * compare its fields with GamePrefs, with the roster and with what observers were told. Flags such
 * as Update and needSave are cleared just before the call under test, so that a later true can
 * only come from that call. Restart tests supply the tables again and call InitData before reading
 * anything.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class GameModelTests
{
    private static GameModel Model => GameModel.Instance;

    [Fact]
    public void First_run_draws_an_eight_digit_id_and_a_wipe_keeps_only_that_id()
    {
        var (platform, _) = Loaded();
        var firstId = Model.userId;
        Assert.InRange(firstId, 10000000, 99999999);
        Assert.Equal(ServerTimerManager.Instance.Now(), Model.createTime);
        Model.AddGoodsToBag(1, 50);

        GamePrefs.WipeSaveAndQuit();
        // Moving the clock makes the second creation time differ from the first, so the later
        // check fails if the old one survived the wipe.
        platform.DeviceClock.Advance(3600);
        platform.Restart().UseTextResources(Tables());
        GameModel.Instance.InitData();

        Assert.Equal(firstId, GameModel.Instance.userId);
        Assert.Equal(ServerTimerManager.Instance.Now(), GameModel.Instance.createTime);
        // Rules out the comparison above passing merely because both times are zero.
        Assert.NotEqual(0, GameModel.Instance.createTime);
        Assert.Equal(0, GameModel.Instance.money);
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var (platform, _) = Loaded();
        Model.AddGoodsToBag(1, 70);
        Model.Add_stone(12);
        Model.Add_vip(2);
        Model.Set_travelId(9);
        Model.Set_clanLev(6);
        Model.Set_sound(false);
        Model.AddGoodsToBag(Sword, 2);
        Model.AddGoodsToBag(Pill, 3);
        // Save comes before the restart because the values have to be in storage for the new
        // process to load them.
        GamePrefs.Save();

        platform.Restart().UseTextResources(Tables());
        GameModel.Instance.InitData();

        var m = GameModel.Instance;
        Assert.Equal((70L, 12L, 2L, 9L, 6L, false), (m.money, m.stone, m.vip, m.travelId, m.clanLev, m.sound));
        Assert.Equal(2, m.bagList_equip[Sword]);
        Assert.Equal(3, m.bagList_dan[Pill]);
    }

    /// <summary>
    /// Reaching the requirement exactly is enough: 90 + 10 meets the 100 of level 0 and leaves 0. A
    /// gain of 350 pays 100 and then 200, ending at level 2 with 50. Level 3 has exp 0 in the table
    /// and is treated as the top, not as a free level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 0, 50)]
    [InlineData(0, 90, 10, 1, 0)]
    [InlineData(0, 0, 350, 2, 50)] // 100 for level 1, 200 for level 2, 50 left over
    [InlineData(3, 10, 5000, 3, 5010)] // the top level keeps accumulating
    public void Vip_experience_climbs_as_many_levels_as_it_covers(long vip, long exp, long gain, long expectedVip, long expectedExp)
    {
        Loaded();
        Model.Add_vip((int)vip);
        Model.vipExp = exp;
        Model.Update = false;

        Model.Add_vipExp(gain);

        Assert.Equal((expectedVip, expectedExp), (Model.vip, Model.vipExp));
        // The default of -1 separates a value that was not saved from a saved 0.
        Assert.Equal(expectedExp, GamePrefs.GetLong("vipExp", -1));
        Assert.True(Model.Update);
    }

    /// <summary>
    /// The setting of 2 adds 7200 seconds, so 1800 left becomes 9000. An end time already past
    /// counts as nothing left; otherwise -600 would give 6600.
    /// </summary>
    [Theory]
    [InlineData(1800, 9000)]
    [InlineData(0, 7200)]
    [InlineData(-600, 7200)]
    public void Buff_time_extends_what_remains_or_starts_from_now(long remaining, long expectedRemaining)
    {
        Loaded();
        Model.buffEndTime = ServerTimerManager.Instance.Now() + remaining;

        Model.AddBuffTime();

        Assert.Equal(expectedRemaining, Model.GetBuffRemainTime());
        Assert.Equal(Model.buffEndTime, GamePrefs.GetLong("buffEndTime", 0));
    }

    /// <summary>
    /// The seat count is the number of fightSitOpen thresholds, 1, 5 and 10, that the level has
    /// reached: level 7 passes two, and level 30 can pass no more than three.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(1, 1)]
    [InlineData(10, 3)]
    [InlineData(30, 3)]
    public void Lineup_seats_follow_the_sect_level(long clanLev, long seats)
    {
        var (_, roster) = Loaded();

        Model.Set_clanLev(clanLev);

        Assert.Equal(seats, roster.maxEquipNumber);
    }

    [Fact]
    public void Seats_keep_their_value_when_no_level_qualifies()
    {
        // A new player's sect level reaches neither 3 nor 5, so the roster keeps its initial 5
        // instead of dropping to zero seats.
        var tables = Tables().WithSettings(("fightSitOpen", "[3,5]"));
        var (_, roster) = Loaded(tables);

        Assert.Equal(5, roster.maxEquipNumber);
    }

    [Fact]
    public void A_new_sect_level_reaches_the_battle_cache_and_the_listeners()
    {
        Loaded();
        var observer = new RecordingObserver();
        Model.AddObserver(observer);
        FightModel.Instance.Update = false;

        Model.Set_clanLev(4);

        Assert.True(FightModel.Instance.Update);
        Assert.True(Model.Update);
        Assert.Equal(["clanLev 4"], observer.Calls);
        Assert.Equal(4, GamePrefs.GetLong("clanLev", 0));
    }

    [Fact]
    public void Loading_tells_the_listeners_and_activates_the_roster()
    {
        var platform = TestPlatform.Fresh().UseTextResources(Tables());
        // Loaded is not used here because the saved level and the observer must be in place before
        // InitData runs.
        GamePrefs.SetLong("clanLev", 3);
        var roster = new FakeRoster();
        var observer = new RecordingObserver();
        Model.Roster = roster;
        Model.AddObserver(observer);

        Model.InitData();

        // Listeners hear the sect level before the loaded signal, so the level is already set when
        // loaded arrives.
        Assert.Equal(["clanLev 3", "loaded"], observer.Calls);
        Assert.Equal(1, roster.ActivateCalls);
        Assert.Equal(1, roster.maxEquipNumber);
        Assert.Empty(platform.Log.Errors);
    }

    [Fact]
    public void The_roster_is_installed_as_the_player_loads_and_reading_it_earlier_is_an_error()
    {
        // Loaded would install a fake roster, so the platform is prepared by hand to leave the
        // roster unset until InitData supplies PartnerModel.
        TestPlatform.Fresh().UseTextResources(Tables());

        var early = Assert.Throws<InvalidOperationException>(() => Model.Roster);
        Assert.Contains("roster", early.Message, StringComparison.Ordinal);

        Model.InitData();
        Assert.Same(PartnerModel.Instance, Model.Roster);
    }

    [Fact]
    public void Set_drug_and_ware_save_quietly()
    {
        Loaded();
        var fired = 0;
        EventManger.AddEvent(EventName.ChangeDrug, () => fired++);
        Model.Update = false;
        GamePrefs.needSave = false;

        // Both setters mark the save as pending but raise neither the ChangeDrug event nor Update,
        // so code that must refresh a screen cannot rely on them. Set_ware also keeps a negative
        // value as given.
        Model.Set_drug(40);
        Model.Set_ware(-5);

        Assert.Equal((40L, -5L), (Model.drug, Model.ware));
        Assert.Equal(40, GamePrefs.GetLong("drug", 0));
        Assert.Equal(0, fired);
        Assert.False(Model.Update);
        Assert.True(GamePrefs.needSave);
    }
}
