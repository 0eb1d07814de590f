using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Gifts that raise affection, in file order.</summary>
public sealed class data_likeGood : data_base<data_likeGood>
{
    private readonly List<likeGood> rows = new();

    public data_likeGood()
    {
        intConfig(nameof(data_likeGood));
    }

    public IReadOnlyList<likeGood> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<likeGood>(row));
}
