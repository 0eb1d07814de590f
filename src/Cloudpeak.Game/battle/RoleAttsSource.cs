namespace Cloudpeak.Game.Battle;

/// <summary>
/// Sources of the global attribute bundle that belong to features of their own. A feature hands its
/// rows to <see cref="FightModel.SetRoleAttsSource"/>; until it does, it adds nothing.
/// </summary>
public enum RoleAttsSource
{
    /// <summary>Practice skills above level 0, in table order.</summary>
    Practice,

    /// <summary>The treasures' bundle rows.</summary>
    Treasures,

    /// <summary>Every active title, in table order.</summary>
    Titles,
}
