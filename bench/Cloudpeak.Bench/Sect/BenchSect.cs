/*
 * Constructing a BenchSect resets the game singletons, installs bench services, writes the heroes
 * and sect level to the save, and then raises and staffs the buildings through ClanModel. The
 * resulting state lives in those singletons, not in the instance, so building another BenchSect
 * replaces it. The instance itself holds the handles a benchmark drives: the clock, the headless
 * host and the start manager. Time moves only when a benchmark moves the clock.
 */
using Cloudpeak.Bench.Prefs;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// A late-game sect over the shipped tables: sect level 36, every building at its top level and
/// every place filled with a hero of the roster, on a clock the benchmark moves by hand.
/// </summary>
internal sealed class BenchSect
{
    public BenchSect()
    {
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices
        {
            Prefs = new InMemoryPreferenceStore(),
            Log = new SilentLog(),
            TextResources = new EmbeddedTextResources(),
            Random = new SeededRandom(),
            Device = new BenchDevice(),
            DeviceClock = Clock,
            Realtime = Clock,
        });

        Host = new HeadlessHost();
        GUIManager.Instance.UIRoot = Host.Root;
        var heroes = data_partnerGood.Instance.list.Keys.Order().ToList();
        // The hero list and sect level go into the save before InitData, so they are already there
        // when the models initialise.
        GamePrefs.SetList("partnerList", heroes);
        GamePrefs.SetLong("clanLev", data_clanLev.Instance.cfgs.Keys.Max());
        GameModel.Instance.InitData();

        var clan = ClanModel.Instance;
        clan.Set_stoneLev(data_clanStone.Instance.cfgs.Keys.Max());
        clan.Set_drugLev(data_clanDrug.Instance.cfgs.Keys.Max());
        clan.Set_wareLev(data_clanWare.Instance.cfgs.Keys.Max());
        clan.Set_danLev(data_clanDan.Instance.cfgs.Keys.Max());
        clan.Set_qiLev(data_clanQi.Instance.cfgs.Keys.Max());
        var next = 0;
        foreach (var kind in ClanModel.typeList1)
        {
            // The index carries on from one building to the next, so no hero is handed out twice.
            // With three heroes and two places in the first building, the third hero goes to the
            // second building. Once the heroes run out, the remaining places stay empty.
            while (clan.HasFreePlace(kind) && next < heroes.Count)
            {
                clan.AddPartner(kind, heroes[next++]);
            }
        }

        Staffed = next;
        Start = new StartManager();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the clock already exists when the
    /// services are installed with it.
    /// </summary>
    public BenchClock Clock { get; } = new();

    public HeadlessHost Host { get; }

    public StartManager Start { get; }

    /// <summary>Heroes at work in the five buildings.</summary>
    public int Staffed { get; }

    /// <summary>
    /// The figures come from ClanModel.Instance and only the staff count from the argument, so pass
    /// the sect constructed last.
    /// </summary>
    public static string Describe(BenchSect sect) =>
        $"// {sect.Staffed} heroes at work; per second {ClanModel.Instance.GetSecondStone(false):0.##} stones, " +
        $"{ClanModel.Instance.GetSecondDrug(false):0.##} herbs, {ClanModel.Instance.GetSecondWare(false):0.##} cores; " +
        $"luck boxes rolled in {ClanModel.typeList2.Sum(k => ClanModel.Instance.partnerList[k].Count)} places";

    /// <summary>The device clock and the real-time clock in one, moved only by the benchmark.</summary>
    internal sealed class BenchClock : IDeviceClock, IRealtimeClock
    {
        public DateTimeOffset UtcNow { get; set; } = new(2024, 3, 5, 2, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// A fixed zone keeps day boundaries the same on every machine; the starting 02:00 UTC is
        /// 10:00 here.
        /// </summary>
        public TimeZoneInfo LocalZone { get; } = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

        public double RealtimeSinceStartup { get; set; }

        /// <summary>
        /// Moves wall time and running time by the same amount, so the two don't drift apart; the
        /// setters allow moving one alone.
        /// </summary>
        public void Advance(double seconds)
        {
            UtcNow = UtcNow.AddSeconds(seconds);
            RealtimeSinceStartup += seconds;
        }
    }

    private sealed class SeededRandom : IRandomSource
    {
        /// <summary>
        /// The fixed seed gives each new sect the same sequence of draws.
        /// </summary>
        private readonly Random random = new(1234);

        /// <summary>
        /// Random.Next throws when the maximum is below the minimum, so an empty or reversed range
        /// returns min: Range(5, 3) gives 5.
        /// </summary>
        public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

        /// <summary>
        /// NextSingle lies from 0 up to but not including 1, so a draw of 0.5 turns Range(2, 6)
        /// into 4.
        /// </summary>
        public float Range(float min, float max) => min + ((max - min) * random.NextSingle());
    }

    /// <summary>A device with no screen to keep on and nowhere to write: the frame benchmarks open screens.</summary>
    private sealed class BenchDevice : IDevice
    {
        public bool IsNetworkReachable => false;

        public string DataFolder => Path.GetTempPath();

        public int CutoutHeight => 0;

        public int ScreenWidth => 450;

        public void SetKeepScreenOn(bool keepOn)
        {
        }

        public void Quit()
        {
        }

        public void WriteFile(string fileName, byte[] contents)
        {
        }

        public void WriteFile(string folder, string fileName, byte[] contents)
        {
        }

        public IReadOnlyList<string> ListFiles(string folder) => [];

        /// <summary>
        /// Agrees with the empty listing above: no file exists, whatever was written before.
        /// </summary>
        public byte[]? ReadFile(string folder, string fileName) => null;

        public void DeleteFile(string folder, string fileName)
        {
        }

        public void OpenUrl(Uri address)
        {
        }
    }
}
