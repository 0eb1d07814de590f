namespace Cloudpeak.Game.Sect;

/// <summary>The five kinds of sect building. The member names are spelled into save keys, so they never change.</summary>
public enum ClanType
{
    Stone = 1,
    Drug = 2,
    Ware = 3,
    Dan = 4,
    Qi = 5,
}
