/*
 * Raises heroes through the game's own models, closes the SQLite save, then loads it into fresh
 * models and compares the two. Boot stands for a process start: it resets the singletons, installs
 * platform services over the given store and loads the game data. Because PartnerModel and the
 * other singletons are shared static state, Boot must run before they are touched in each half,
 * and the test resets them again at the end.
 */
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Storage;
using Cloudpeak.Desktop.Tests.Online;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Storage;

/// <summary>The hero roster written through the real SQLite save and read back by a new "process".</summary>
[Collection(OnlineCollection.Name)]
public sealed class RosterPersistenceTests : IDisposable
{
    private const long Hero = 1001;
    private const long Second = 1002;
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_raised_roster_reads_back_the_same_after_the_save_is_closed_and_reopened()
    {
        long energyTime;
        List<long> entries;
        using (var store = folder.Open())
        {
            Boot(store);
            var roster = PartnerModel.Instance;
            roster.AddPartnerList(Hero, 2);
            roster.AddPartnerList(Second, 1);
            // Equipped in the opposite order to recruitment, so a load that sorted or mixed up the
            // two lists would fail the asserts below.
            roster.AddPartnerEquipList(Second, 1);
            roster.AddPartnerEquipList(Hero, 2);
            var vo = PartnerVo.GetVo(Hero);
            vo.Set_Lev(12);
            vo.SetJob(1);
            vo.AddProficiency(ClanType.Qi, 15000);
            vo.UseEnergy(50);
            // The energy time and the entries are set while the game runs, so they are captured
            // here instead of being written as constants. ToList copies the entries, which keeps
            // the comparison independent of the live list.
            energyTime = vo.energyTime;
            entries = vo.entryList.ToList();
            roster.AddPetLev(30001);
            roster.AddPartnerBookStar(Hero);
            GamePrefs.Save();
            store.FlushAndWait();
        }

        using (var store = folder.Open())
        {
            // Discards the models of the first half, so the values checked below can only come
            // from the file.
            Boot(store);
            var roster = PartnerModel.Instance;
            var vo = PartnerVo.GetVo(Hero);

            Assert.Equal([Hero, Second], roster.partnerList);
            Assert.Equal([Second, Hero], roster.partnerEquipList);
            Assert.True(vo.isActive);
            Assert.Equal((2L, 12L, 1L, 2), (vo.star, vo.lev, vo.job, vo.sit));
            Assert.Equal(2, vo.starCfg!.star);
            Assert.Equal(entries, vo.entryList);
            Assert.Equal(15000, vo.proficiencyDic[ClanType.Qi]);
            Assert.Equal(energyTime, vo.energyTime);
            Assert.Equal(1, roster.GetPetLev(30001));
            Assert.Equal(1, roster.partnerBookStarList[Hero]);
            Assert.Equal(2, roster.partnerEquipFetter.Values.Sum());
        }

        // Keeps later tests from meeting singletons that were loaded over this closed store.
        SingletonRegistry.ResetAll();
    }

    /// <summary>A new process over the store with the shipped tables, loaded as the game loads.</summary>
    private static void Boot(SqlitePreferenceStore store)
    {
        // The order matters: old models must be gone and the new store installed before InitData
        // loads the game through them.
        SingletonRegistry.ResetAll();
        Game.PlatformApi.Platform.Install(new PlatformServices
        {
            Prefs = store,
            Realtime = new StopwatchRealtimeClock(),
            DeviceClock = new SystemDeviceClock(),
            Random = new SystemRandomSource(),
            Log = new EngineLog(TextWriter.Null),
            TextResources = new EmbeddedTextResources(),
        });
        GameModel.Instance.InitData();
    }
}
