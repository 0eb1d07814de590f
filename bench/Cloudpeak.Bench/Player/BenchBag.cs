/*
 * Resets the game singletons, installs in-memory services with a generated goods table, and then
 * fills the bag through GameModel. The table and the bag cover the same run of ids from FirstId,
 * so each id added has a row. Callers run Fresh before anything else in their setup, because it
 * throws away earlier singleton state.
 */
using System.Text.Json;
using Cloudpeak.Bench.Prefs;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Player;

/// <summary>A fresh player whose ordinary bag holds many goods of mixed qualities.</summary>
internal static class BenchBag
{
    public const long FirstId = 200001;

    public static void Fresh(int goodsCount)
    {
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices
        {
            Prefs = new InMemoryPreferenceStore(),
            Log = new SilentLog(),
            TextResources = new GoodsOnly(goodsCount),
            Random = new FixedRandom(),
        });

        // Arrival order is shuffled against display order, as in a bag filled over weeks of play.
        for (var i = 0; i < goodsCount; i++)
        {
            // 7919 is prime, so each id comes up exactly once unless goodsCount is a multiple of
            // it. For 1000 goods the ids start 200001, 200920, 200839. The long factor keeps the
            // product from overflowing int.
            var id = FirstId + ((i * 7919L) % goodsCount);
            GameModel.Instance.AddGoodsToBag(id, 1 + (i % 50));
        }
    }

    private sealed class GoodsOnly(int count) : ITextResources
    {
        public string? Load(string path)
        {
            if (path != "Config/data_goods")
            {
                // Other tables get an empty JSON array, so they have no rows.
                return "[]";
            }

            var rows = Enumerable.Range(0, count).Select(i => new
            {
                id = FirstId + i,
                name = "灵材" + i,
                icon = "material_" + (1 + (i % 40)),
                sit = 0,
                color = i % 7,
                lev = 0,
                star = 0,
                fitList = "[]",
                atts = "[]",
                resolve = "[]",
                desc = string.Empty,
            });
            return JsonSerializer.Serialize(rows);
        }
    }

    private sealed class FixedRandom : IRandomSource
    {
        /// <summary>
        /// Returning the lower bound makes each run draw the same values.
        /// </summary>
        public int Range(int min, int maxExclusive) => min;

        public float Range(float min, float max) => min;
    }
}
