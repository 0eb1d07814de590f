namespace Cloudpeak.ContentGen.Heroes;

/// <summary>
/// One hero of the roster. Element: 1 金 2 木 3 水 4 火 5 土. School: 1 武修 2 体修 3 剑修 4 灵修 5 术修.
/// Tier: 1 common, 2 rare, 3 legendary (the thousands digit of the id).
/// </summary>
public sealed record HeroInfo(long Id, string Name, int Element, int School, string SkillName)
{
    public int Tier => (int)(Id / 1000);

    public int Model { get; init; }
}
