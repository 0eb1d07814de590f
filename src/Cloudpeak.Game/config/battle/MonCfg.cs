/*
 * Describes one monster, parsed by data_mon when its id is first met; the Refers marks show which
 * members point into other tables.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_mon"/>.</summary>
public sealed class MonCfg
{
    public long id { get; init; }

    public long color { get; init; }

    [Refers(RefKind.HeroRow)]
    public long typeId { get; init; }

    [Refers(RefKind.Skill)]
    public long skill1 { get; init; }

    [Refers(RefKind.Skill)]
    public long skill2 { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];
}
