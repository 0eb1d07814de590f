namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerStar"/>.</summary>
public sealed class PartnerStarCfg
{
    public long index { get; init; }

    [Refers(RefKind.Hero)]
    public long typeId { get; init; }

    public long star { get; init; }

    public long color { get; init; }

    public long need_num { get; init; }

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    public long proAdd { get; init; }

    public long bookScore { get; init; }

    [Refers(RefKind.Skill)]
    public long skill1 { get; init; }

    [Refers(RefKind.Skill)]
    public long skill2 { get; init; }

    public List<long> talent { get; init; } = new();

    [Refers(RefKind.LuckBox)]
    public List<long> luckBox { get; init; } = new();

    public long luck { get; init; }

    public long quality { get; init; }

    public long energy { get; init; }
}
