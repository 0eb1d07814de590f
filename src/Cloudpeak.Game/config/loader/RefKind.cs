namespace Cloudpeak.Game.Config;

/// <summary>What kind of thing a row field names; the content checks follow every such field to its row.</summary>
public enum RefKind
{
    /// <summary>One goods id.</summary>
    Goods,

    /// <summary>A list of goods ids.</summary>
    GoodsList,

    /// <summary>[goods id, count] as a one-level list.</summary>
    GoodsCount,

    /// <summary>A reward list [[goods id, count], …].</summary>
    Rewards,

    /// <summary>A chance list [[chance, drop group, drop group, …], …].</summary>
    Chances,

    /// <summary>A list of drop groups.</summary>
    DropGroups,

    /// <summary>Attribute rows [[kind, value], …] of known kinds.</summary>
    Atts,

    /// <summary>One id of the hero table (heroes and monster kinds).</summary>
    HeroRow,

    /// <summary>A hero a player can own (it has goods).</summary>
    Hero,

    /// <summary>A list of such heroes.</summary>
    Heroes,

    /// <summary>A hero school (data_partnerType).</summary>
    School,

    /// <summary>An element 1 to 5, which is also a bond group of data_partnerFetter.</summary>
    Element,

    /// <summary>A list of elements.</summary>
    Elements,

    /// <summary>A list of entry ids.</summary>
    Entries,

    /// <summary>Weighted entries [[entry id, weight], …].</summary>
    WeightedEntries,

    /// <summary>A list of speech line ids.</summary>
    Talk,

    /// <summary>One skill id.</summary>
    Skill,

    /// <summary>A list of buff ids.</summary>
    Buffs,

    /// <summary>One monster group.</summary>
    MonsterGroup,

    /// <summary>Group members [[monster id, position 1-5], …].</summary>
    Members,

    /// <summary>What a travel stage's fight button runs: [1], [2, group] or [3, story node].</summary>
    StageContent,

    /// <summary>One travel stage.</summary>
    Stage,

    /// <summary>A list of sect-level task ids.</summary>
    LevelTasks,

    /// <summary>A list of business ids.</summary>
    Businesses,

    /// <summary>A daily task id, or 0.</summary>
    DailyTaskOrNone,

    /// <summary>A story node id, or 0 (the story ends).</summary>
    StoryNodeOrNone,

    /// <summary>A monster group, or 0 for a node without a battle.</summary>
    MonsterGroupOrNone,

    /// <summary>A list of affection event ids.</summary>
    LikeEvents,

    /// <summary>A model number with a figure (1-199 heroes, 201-399 monsters).</summary>
    Model,

    /// <summary>A luck box: [chance, daily limit, goods per sect level, …].</summary>
    LuckBox,

    /// <summary>[goods id or weekly placeholder 701-799, count].</summary>
    BoxCell,

    /// <summary>Goods ids or weekly placeholders.</summary>
    BoxPreview,
}
