using System.Text.Json;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Player;

/// <summary>
/// Made-up goods for the frame meter's bag: copies of the shipped plain goods under new ids (one
/// of each is not enough to fill a bag of a long-played save). They live only in the table of this
/// run and never reach the save.
/// </summary>
internal static class PreviewGoods
{
    public const long FirstId = 900001;

    /// <summary>Adds <paramref name="count"/> goods to the goods table; their ids, or none when the table was read already.</summary>
    public static List<long> Add(int count)
    {
        Platform.Install(new PlatformServices { TextResources = new WithCopies(Platform.TextResources, count) });
        var ids = Enumerable.Range(0, count).Select(i => FirstId + i).ToList();
        if (!data_goods.Instance.rows.Contains(FirstId))
        {
            Platform.Log.LogError("预览物品未能加入物品表（物品表已读入）");
            return [];
        }

        return ids;
    }

    private sealed class WithCopies(ITextResources shipped, int count) : ITextResources
    {
        public string? Load(string path)
        {
            var text = shipped.Load(path);
            if (path != "Config/" + nameof(data_goods) || text == null)
            {
                return text;
            }

            var originals = JsonSerializer.Deserialize<List<Dictionary<string, JsonElement>>>(text) ?? [];
            var plain = originals.Where(row => row["id"].GetInt64() >= 10000 && row["sit"].GetInt64() <= 0).ToList();
            var copies = new List<Dictionary<string, JsonElement>>(originals);
            for (var i = 0; i < count && plain.Count > 0; i++)
            {
                var copy = new Dictionary<string, JsonElement>(plain[i % plain.Count])
                {
                    ["id"] = JsonSerializer.SerializeToElement(FirstId + i),
                    ["name"] = JsonSerializer.SerializeToElement(plain[i % plain.Count]["name"].GetString() + (1 + (i / plain.Count))),
                };
                copies.Add(copy);
            }

            return JsonSerializer.Serialize(copies);
        }
    }
}
