using System.Numerics;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// One of the sect's eight places on the map: where it stands, its name, the sect level that opens
/// it, the view it opens and, for the five buildings with heroes, its kind.
/// </summary>
public sealed record MapPlace(string Key, string Caption, Vector2 Position, float Size, string ViewName, ClanType? Kind, Func<long> OpenLev)
{
    /// <summary>The eight places, back to front: farther terraces first, so nearer buildings overlap them.</summary>
    public static readonly IReadOnlyList<MapPlace> All =
    [
        new("hall", "宗门", new(375f, 1010f), 200f, "ClanView", null, () => data_system.Instance.clanOpen),
        new("tower", "修炼塔", new(206f, 880f), 176f, "ClanTowerView", null, () => First(data_system.Instance.clanTowerOpen)),
        new("affairs", "商会", new(544f, 880f), 176f, "BusinessView", null, () => data_system.Instance.businessOpen),
        new("mine", "灵矿", new(210f, 666f), 184f, "ClanStoneView", ClanType.Stone, () => data_system.Instance.clanStoneOpen),
        new("herb", "灵田", new(540f, 666f), 184f, "ClanDrugView", ClanType.Drug, () => data_system.Instance.clanDrugOpen),
        new("alchemy", "炼丹", new(196f, 450f), 176f, "ClanDanView", ClanType.Dan, () => data_system.Instance.clanDanOpen),
        new("refining", "炼器", new(554f, 450f), 176f, "ClanQiView", ClanType.Qi, () => data_system.Instance.clanQiOpen),
        new("demon", "妖域", new(375f, 290f), 196f, "ClanWareView", ClanType.Ware, () => First(data_system.Instance.clanWareOpen)),
    ];

    /// <summary>The art of the place: "Map/" + key.</summary>
    public string Sprite => "Map/" + Key;

    /// <summary>The production buildings, whose yields float over them.</summary>
    public bool Produces => Kind is ClanType.Stone or ClanType.Drug or ClanType.Ware;

    public static MapPlace Of(string key) => All.First(p => p.Key == key);

    public static MapPlace Of(ClanType kind) => All.First(p => p.Kind == kind);

    // A setting that lists several levels opens its place at the first.
    private static long First(List<long> levels) => levels.Count > 0 ? levels[0] : 0;
}
