namespace Cloudpeak.Game.Battle;

/// <summary>What an action does to one of its targets.</summary>
public enum HurtType
{
    /// <summary>No pending hit.</summary>
    None = 0,
    Normal = 1,
    Dodge = 2,
    Crit = 3,
}
