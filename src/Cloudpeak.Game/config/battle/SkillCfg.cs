/*
 * Describes one skill, fetched by id through data_skill.GetSkillCfg, which goes through MustExist
 * rather than offering a null result. Added buffs and attributes each come as a plain list and a
 * _self list, so either can be empty on its own.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_skill"/>.</summary>
public sealed class SkillCfg
{
    public long id { get; init; }

    public long icon { get; init; }

    public string name { get; init; } = string.Empty;

    public string desc { get; init; } = string.Empty;

    public IReadOnlyList<long> target { get; init; } = [];

    public string effect { get; init; } = string.Empty;

    public IReadOnlyList<long> hurt { get; init; } = [];

    public long addAnger { get; init; }

    [Refers(RefKind.Buffs)]
    public IReadOnlyList<long> addBuff { get; init; } = [];

    /// <summary>
    /// Marked as buffs like addBuff, but without a _self counterpart.
    /// </summary>
    [Refers(RefKind.Buffs)]
    public IReadOnlyList<long> delBuff { get; init; } = [];

    [Refers(RefKind.Buffs)]
    public IReadOnlyList<long> addBuff_self { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts_self { get; init; } = [];
}
