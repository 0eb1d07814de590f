using static System.FormattableString;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Battle;

/// <summary>The kinds of step a resolved battle is made of, in the order the playback shows them.</summary>
public enum FightEventKind : byte
{
    /// <summary>A new round begins; <see cref="FightEvent.Value"/> is its number.</summary>
    Round,

    /// <summary>
    /// A unit acts with <see cref="FightEvent.Skill"/>; <see cref="FightEvent.Fury"/> is its fury after
    /// choosing the skill (0 shows the skill banner). The <see cref="Hit"/> events that follow belong to it.
    /// </summary>
    Act,

    /// <summary>A sealed unit loses its turn.</summary>
    Sealed,

    /// <summary>A pending hit of the last <see cref="Act"/> lands: applied at the moment of impact.</summary>
    Hit,

    /// <summary>Healing shown at once (round-start regeneration, a healing buff).</summary>
    Heal,

    /// <summary>Buff <see cref="FightEvent.Id"/> is added or its end round replaced.</summary>
    BuffAdd,

    /// <summary>Buff <see cref="FightEvent.Id"/> is gone.</summary>
    BuffRemove,

    /// <summary>The unit becomes sealed (greyed).</summary>
    Seal,

    /// <summary>The unit's seal has ended.</summary>
    Unseal,

    /// <summary>A dead unit leaves the battle.</summary>
    Remove,

    /// <summary>The battle is over; <see cref="FightEvent.Value"/> is 1 for a win, 0 for a loss.</summary>
    End,
}

/// <summary>
/// One step of a resolved battle. Values are those after the step, so the playback can draw a
/// card from the event alone while the units themselves have long reached the end of the battle.
/// </summary>
public readonly struct FightEvent
{
    public FightEvent(FightEventKind kind, FightItem? unit, double value = 0)
    {
        Kind = kind;
        Unit = unit;
        Value = value;
        if (unit != null)
        {
            Hp = unit.hp;
            HpMax = unit.hpMax;
            Fury = unit.fury;
        }
    }

    public FightEventKind Kind { get; init; }

    /// <summary>The unit the step is about; none for <see cref="FightEventKind.Round"/> and <see cref="FightEventKind.End"/>.</summary>
    public FightItem? Unit { get; init; }

    /// <summary>The round number, the HP change of a hit (negative = damage), an amount healed, or the result.</summary>
    public double Value { get; init; }

    public SkillCfg? Skill { get; init; }

    public HurtType Type { get; init; }

    public long Id { get; init; }

    public double Hp { get; init; }

    public double HpMax { get; init; }

    public double Fury { get; init; }

    /// <summary>One line per step, the same on every machine: the golden battle logs are written with it.</summary>
    public override string ToString() => Kind switch
    {
        FightEventKind.Round => Invariant($"第{Value}回合"),
        FightEventKind.Act => Invariant($"{Unit} {Skill?.id} fury={Fury}"),
        FightEventKind.Hit => Invariant($"  {Unit} {Type} {Value} hp={Hp}/{HpMax} fury={Fury}"),
        FightEventKind.Heal => Invariant($"  {Unit} +{Value} hp={Hp}/{HpMax}"),
        FightEventKind.BuffAdd or FightEventKind.BuffRemove => Invariant($"  {Unit} {Kind} {Id}"),
        FightEventKind.End => Invariant($"End {Value}"),
        _ => Invariant($"  {Unit} {Kind}"),
    };
}
