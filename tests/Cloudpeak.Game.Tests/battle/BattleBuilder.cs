using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// A battle from a few lines: monsters and heroes with just the attributes a test cares about, over
/// small tables of skills, buffs and element types. Group 1 holds the monsters given.
/// </summary>
public sealed class BattleBuilder
{
    // Skills every test can name.
    public const long Strike = 1;       // one random enemy, 100 %, +50 fury
    public const long Blast = 2;        // up to five enemies, 200 %
    public const long Mend = 3;         // most hurt ally, 100 % of attack, +50 fury
    public const long Idle = 4;         // strikes nobody, +50 fury
    public const long Stun = 5;         // one enemy, 100 %, seals for 2 rounds (certain)
    public const long BriefStun = 6;    // one enemy, 100 %, seals for 1 round (certain)
    public const long Rally = 7;        // all allies, heal 0, self speed buff
    public const long Renew = 8;        // one enemy, no damage, healing buff (50 % of max HP)

    // Buffs.
    public const long SealLong = 1;
    public const long SealShort = 2;
    public const long Haste = 3;
    public const long Heal = 4;

    private readonly List<object> monsters = new();
    private readonly List<string> groupRows = new();
    private readonly List<object> skills = new()
    {
        Skill(Strike, "[1,1]", "[0,0,100]", 50),
        Skill(Blast, "[4,5]", "[0,0,200]", 0),
        Skill(Mend, "[9,1]", "[0,0,100]", 50),
        Skill(Idle, "[0,0]", "[]", 50),
        Skill(Stun, "[1,1]", "[0,0,100]", 50, addBuff: $"[{SealLong}]"),
        Skill(BriefStun, "[1,1]", "[0,0,100]", 50, addBuff: $"[{SealShort}]"),
        Skill(Rally, "[10,5]", "[]", 50, addBuffSelf: $"[{Haste}]"),
        Skill(Renew, "[1,1]", "[]", 50, addBuff: $"[{Heal}]"),
    };

    private readonly List<object> buffs = new()
    {
        Buff(SealLong, 2, "[]", "[1,10000]"),
        Buff(SealShort, 1, "[]", "[1,10000]"),
        Buff(Haste, 2, "[{18,1000}]"),
        Buff(Heal, 2, "[]", "[2,5000]"),
    };

    private readonly List<FightHero> heroes = new();
    private readonly FixtureTables tables = new();
    private readonly Dictionary<string, object[]> overrides = new();

    public static object Skill(long id, string target, string hurt, long addAnger, string addBuff = "[]", string delBuff = "[]", string addBuffSelf = "[]", string atts = "[]", string attsSelf = "[]") =>
        new { id, icon = id, name = "技能" + id, desc = "", target, effect = "hit-white-1", hurt, addAnger, addBuff, delBuff, addBuff_self = addBuffSelf, atts, atts_self = attsSelf };

    public static object Buff(long id, int roud, string atts, string effect = "[]") =>
        new { id, icon = "buff_" + id, roud, atts, effect };

    public BattleBuilder WithBuff(object buff)
    {
        buffs.Add(buff);
        return this;
    }

    /// <summary>A monster at position 1..5 of element 1..5 (0: none), with attribute rows in table syntax.</summary>
    public BattleBuilder Mon(int position, string atts, long skill1 = Strike, long skill2 = Blast, long element = 1)
    {
        var id = 100 + monsters.Count;
        monsters.Add(new { id, color = 1, typeId = TypeOf(element), skill1, skill2, atts });
        groupRows.Add($"{{{id},{position}}}");
        return this;
    }

    /// <summary>A lineup hero at seat 1..5 whose battle bundle holds exactly the rows given.</summary>
    public BattleBuilder Hero(int seat, IReadOnlyList<IReadOnlyList<long>> atts, long skill1 = Strike, long skill2 = Blast, long element = 1)
    {
        var bundle = new AttsVo();
        bundle.AddProList(atts);
        heroes.Add(new FightHero(1000 + seat, seat, TypeRow(element), 2, bundle, skill1, skill2));
        return this;
    }

    public BattleBuilder WithSkill(object skill)
    {
        skills.Add(skill);
        return this;
    }

    /// <summary>Replaces one of the tables the builder would write.</summary>
    public BattleBuilder WithTable(string table, params object[] rows)
    {
        overrides[table] = rows;
        return this;
    }

    /// <summary>Installs the tables on a fresh game state and sets the battle up for group 1.</summary>
    public FightBattle Build(IRandomSource? random = null)
    {
        Install();
        var battle = FightSetup.Create(1, heroes, random ?? new ScriptedRandom(), out var error);
        Assert.True(battle != null, error);
        return battle!;
    }

    /// <summary>Installs the tables and tries to set the battle up for <paramref name="fightId"/>.</summary>
    public (FightBattle? Battle, string Error, RecordingLog Log) TryBuild(long fightId = 1)
    {
        var platform = Install();
        var battle = FightSetup.Create(fightId, heroes, new ScriptedRandom(), out var error);
        return (battle, error, platform.Log);
    }

    private TestPlatform Install()
    {
        tables
            .With("data_partnerList", Enumerable.Range(0, 6).Select(e => (object)new { id = TypeOf(e), model = e + 1, name = "型" + e, type = 1, fetterId = e, proRate = "[10000,10000,10000]" }).ToArray())
            .With("data_skill", skills.ToArray())
            .With("data_buff", buffs.ToArray())
            .With("data_mon", monsters.ToArray())
            .With("data_monList", new { id = 1, fight = 100, monList = "[" + string.Join(",", groupRows) + "]" });
        foreach (var (table, rows) in overrides)
        {
            tables.With(table, rows);
        }

        return TestPlatform.Fresh().UseTextResources(tables);
    }

    private static long TypeOf(long element) => 9000 + element;

    private static Cloudpeak.Game.Config.PartnerCfg TypeRow(long element) => new()
    {
        id = TypeOf(element),
        fetterId = element,
        proRate = [10000, 10000, 10000],
    };
}
