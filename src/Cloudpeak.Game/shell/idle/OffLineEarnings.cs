using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// What an absence pays: the paid seconds (the absence up to the cap), how many of them ran under the
/// double buff, and the three whole amounts. Worked out in single precision, rounded once.
/// </summary>
public readonly record struct OffLineEarnings(long Away, long LeftAt, float Paid, float Doubled, int Stone, int Drug, int Ware)
{
    /// <summary>The seconds paid at the plain rate.</summary>
    public float Plain => Paid - Doubled;

    /// <summary>Whether the absence ran past the cap, so part of it earned nothing.</summary>
    public bool Capped => Away > data_system.Instance.offLineMaxTime;

    /// <summary>The earnings of an absence of <paramref name="away"/> seconds that began at <paramref name="leftAt"/>.</summary>
    public static OffLineEarnings Compute(long away, long leftAt)
    {
        var paid = MathF.Min(away, data_system.Instance.offLineMaxTime);

        // The buff covers the absence from its start until the buff ran out.
        var buffSpan = GameModel.Instance.buffEndTime - leftAt;
        var doubled = buffSpan < 0 ? 0f : MathF.Min(paid, buffSpan);
        var plain = paid - doubled;
        var clan = ClanModel.Instance;
        return new OffLineEarnings(
            away,
            leftAt,
            paid,
            doubled,
            Amount(doubled, plain, clan.GetSecondStone(true), clan.GetSecondStone(false)),
            Amount(doubled, plain, clan.GetSecondDrug(true), clan.GetSecondDrug(false)),
            Amount(doubled, plain, clan.GetSecondWare(true), clan.GetSecondWare(false)));
    }

    /// <summary>The whole amount of one kind of goods.</summary>
    public int AmountOf(ClanType kind) => kind switch
    {
        ClanType.Stone => Stone,
        ClanType.Drug => Drug,
        ClanType.Ware => Ware,
        _ => 0,
    };

    private static int Amount(float doubled, float plain, float doubleRate, float plainRate) =>
        IdleYield.ToWhole((doubled * doubleRate) + (plain * plainRate));
}
