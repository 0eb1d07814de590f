using Cloudpeak.Bench.Prefs;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Battle;

/// <summary>The shipped tables and a lineup of five shipped heroes, levelled to meet a five-monster group.</summary>
internal static class BenchLineup
{
    /// <summary>A shipped group of five monsters (combat power 10,800).</summary>
    public const long FiveMonsters = 20;

    public static void Install()
    {
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices
        {
            Prefs = new InMemoryPreferenceStore(),
            Log = new SilentLog(),
            TextResources = new EmbeddedTextResources(),
            Random = new SeededRandom(1),
            Realtime = new StopwatchRealtimeClock(),
            DeviceClock = new SystemDeviceClock(),
        });
    }

    /// <summary>Heroes 1001 to 1005 at the given level and star 1, their own rows only.</summary>
    public static List<FightHero> Heroes(long level)
    {
        var heroes = new List<FightHero>();
        var levRow = data_partnerUpLev.Instance.getCfg(level)!;
        for (var i = 0; i < 5; i++)
        {
            var cfg = data_partnerList.Instance.getCfg(1001 + i)!;
            var star = data_partnerStar.Instance.getCfg(cfg.id, 1)!;
            var atts = new AttsVo();
            foreach (var row in levRow.atts)
            {
                atts.AddPro(row[0], (long)Math.Round(row[1] * (cfg.proRate[(int)row[0] - 1] / 10000f), MidpointRounding.ToEven));
            }

            atts.AddProList(star.atts);
            atts.AddProList([[8, 500], [7, 300], [10, 300], [18, 80 + (i * 7)]]);
            heroes.Add(new FightHero(cfg.id, i + 1, cfg, star.color, atts, star.skill1, star.skill2));
        }

        return heroes;
    }

    /// <summary>The same draws every time from the same seed, so each run resolves the same battle.</summary>
    public sealed class SeededRandom(int seed) : IRandomSource
    {
        private Random random = new(seed);

        public void Reset() => random = new Random(seed);

        public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

        public float Range(float min, float max) => (float)(min + ((max - min) * random.NextDouble()));
    }
}
