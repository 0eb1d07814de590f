/*
 * Holds one star rank of a hero type, with its attributes, skills and the amount needed.
 * data_partnerStar asks for it by the joined digits of typeId and star, so type 3 at star 12 is
 * looked up as 312, and a missing rank has to be handled by the caller.
 */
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
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public long proAdd { get; init; }

    public long bookScore { get; init; }

    [Refers(RefKind.Skill)]
    public long skill1 { get; init; }

    [Refers(RefKind.Skill)]
    public long skill2 { get; init; }

    public IReadOnlyList<long> talent { get; init; } = [];

    [Refers(RefKind.LuckBox)]
    public IReadOnlyList<long> luckBox { get; init; } = [];

    public long luck { get; init; }

    public long quality { get; init; }

    public long energy { get; init; }
}
