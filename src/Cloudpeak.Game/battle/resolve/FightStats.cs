namespace Cloudpeak.Game.Battle;

/// <summary>What one unit did in a battle: the figures of the battle report.</summary>
public sealed class FightStats
{
    /// <summary>HP taken from enemies (overkill not counted).</summary>
    public double hurtDealt;

    /// <summary>HP restored to allies by its skills (healing past full not counted).</summary>
    public double healDealt;

    public double hurtTaken;

    /// <summary>HP regained from regeneration and healing buffs.</summary>
    public double healTaken;

    /// <summary>Turns taken, and of those, fury skills.</summary>
    public int actTimes;

    public int skillTimes;

    /// <summary>The round in which the unit fell, 0 when it stood to the end.</summary>
    public int fellRound;

    /// <summary>1 for the first unit of the battle to fall, 2 for the next, …; 0 while it stands.</summary>
    public int fellOrder;
}
