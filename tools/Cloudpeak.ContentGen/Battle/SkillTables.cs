/*
 * Generates data_buff and data_skill, with each skill's Chinese description worked out from the
 * same numbers as its row. Write copies the fixed Buffs table, collects Skill records from Normal
 * and Fury for the five schools, the great demons and the heroes' two grades, then writes them all
 * in one loop. Describe builds the text with Targets, DescribeAtts and BuffName, so a changed
 * number in a skill reaches its text without a second edit. Skill ids come from MonsterFury and
 * HeroTables, which MonsterTables also calls, so its monsters refer to rows written here.
 */
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Battle;

/// <summary>
/// Skills and buffs. Every hero and monster has a normal skill of its school (101-105) and a fury
/// skill: a hero's signature skill in two grades (hero id × 10 + grade, the second from star 10), a
/// monster's of its school (201-205) or, for the great demons, a stronger one (211-215).
/// </summary>
public static class SkillTables
{
    /// <summary>
    /// These ids are the keys of the Buffs rows and the values skills carry in AddBuff, DelBuff and
    /// SelfBuff; a new one needs a row in Buffs, or BuffName fails on it.
    /// </summary>
    public const long AttackUp = 1;
    public const long DefendUp = 2;
    public const long AttackDown = 3;
    public const long DefendDown = 4;
    public const long Stun = 5;
    public const long Freeze = 6;
    public const long Renew = 7;
    public const long CritUp = 8;
    public const long DodgeUp = 9;
    public const long Shield = 10;
    public const long Bind = 11;
    public const long Fragile = 12;

    /// <summary>
    /// For Stun, Freeze and Bind the second number in Effect is the sealing chance, which
    /// SealChance repeats for the descriptions. Change both together, or the text will promise a
    /// different chance from the data.
    /// </summary>
    private static readonly (long Id, string Name, string Icon, long Rounds, string Atts, string Effect)[] Buffs =
    {
        (AttackUp, "攻击提升", "buff_attack_up", 2, Lists.Pairs((5, 2000)), Lists.Empty),
        (DefendUp, "防御提升", "buff_defend_up", 2, Lists.Pairs((6, 3000)), Lists.Empty),
        (AttackDown, "攻击降低", "buff_attack_down", 2, Lists.Pairs((5, -1500)), Lists.Empty),
        (DefendDown, "防御降低", "buff_defend_down", 2, Lists.Pairs((6, -2000)), Lists.Empty),
        (Stun, "眩晕", "buff_stun", 1, Lists.Empty, Lists.One(1, 5000)),
        (Freeze, "冰封", "buff_freeze", 2, Lists.Empty, Lists.One(1, 3000)),
        (Renew, "回春", "buff_renew", 2, Lists.Pairs((19, 500)), Lists.One(2, 1500)),
        (CritUp, "暴击提升", "buff_crit_up", 2, Lists.Pairs((8, 2000)), Lists.Empty),
        (DodgeUp, "闪避提升", "buff_dodge_up", 2, Lists.Pairs((9, 1500)), Lists.Empty),
        (Shield, "灵盾", "buff_shield", 2, Lists.Pairs((12, 2000)), Lists.Empty),
        (Bind, "定身", "buff_bind", 1, Lists.Empty, Lists.One(1, 10000)),
        (Fragile, "易伤", "buff_fragile", 2, Lists.Pairs((12, -1500)), Lists.Empty),
    };

    /// <summary>
    /// Indexed by element - 1, so element 1 is gold and element 4 red; an element outside 1 to 5
    /// throws.
    /// </summary>
    private static readonly string[] Tints = { "gold", "green", "blue", "red", "earth" };

    /// <summary>
    /// This and the two name lists below are indexed by school - 1, so their order must follow the
    /// school numbers.
    /// </summary>
    private static readonly string[] NormalNames = { "破军拳", "金刚撼", "流云剑", "回春诀", "掌心雷" };
    private static readonly string[] MonsterFuryNames = { "妖爪撕裂", "蛮牛冲撞", "毒刺穿心", "妖血回复", "妖火焚天" };
    private static readonly string[] DemonFuryNames = { "裂魂妖爪", "天崩地裂", "万毒噬心", "血祭重生", "灭世魔焰" };

    /// <summary>
    /// First throws when no buff has the id, so a skill naming an unknown buff stops the generation
    /// instead of getting a blank in its text.
    /// </summary>
    public static string BuffName(long id) => Buffs.First(b => b.Id == id).Name;

    /// <summary>The chance in 1/10000 that a sealing buff takes hold; 0 for buffs that do not seal.</summary>
    private static long SealChance(long id) => id switch { Stun => 5000, Freeze => 3000, Bind => 10000, _ => 0 };

    /// <summary>
    /// Reads a list made by Lists.Pairs back into numbers and words them: attribute 5 with 1000
    /// becomes 攻击+10%, and 9 with -1000 becomes 闪避-10%. Values are in 1/10000, and the integer
    /// division drops any fraction of a percent. Callers skip Lists.Empty before calling.
    /// </summary>
    private static string DescribeAtts(string atts)
    {
        // Only the attributes that skills use in Atts and SelfAtts are named; a skill using
        // another one needs an entry here, or the lookup throws.
        var names = new Dictionary<long, string> { [5] = "攻击", [8] = "暴击", [9] = "闪避" };
        // The outer brackets go first, then the split at the inner braces leaves one "kind,value"
        // text per pair to parse.
        var rows = atts.Trim('[', ']').Split("},{").Select(r => r.Trim('{', '}').Split(',').Select(long.Parse).ToArray());
        return string.Join("、", rows.Select(r => $"{names[r[0]]}{(r[1] > 0 ? "+" : "")}{r[1] / 100}%"));
    }

    /// <summary>
    /// School 3 gives 203 for a common monster and 213 for a great demon. The skill rows and the
    /// monsters that use them both get their ids here, so they cannot drift apart.
    /// </summary>
    public static long MonsterFury(int school, bool greatDemon) => (greatDemon ? 210 : 200) + school;

    /// <summary>
    /// Rule and Count become the target column, and Rule also decides whether the skill heals or
    /// harms. Hurt holds three percentages in a fixed order: of maximum hp, of current hp and of
    /// attack. Describe reads all three, so an unused one must be 0, not left out.
    /// </summary>
    private sealed record Skill(long Id, string Name, int Rule, int Count, long[] Hurt, long Anger)
    {
        /// <summary>
        /// The buff lists default to empty arrays, so Describe can test Length without a null check
        /// and leaves out the clause.
        /// </summary>
        public long[] AddBuff { get; init; } = Array.Empty<long>();
        public long[] DelBuff { get; init; } = Array.Empty<long>();
        public long[] SelfBuff { get; init; } = Array.Empty<long>();
        public string Atts { get; init; } = Lists.Empty;
        public string SelfAtts { get; init; } = Lists.Empty;
        public string Effect { get; init; } = "hit-white-1";
    }

    public static void Write(Content content)
    {
        var buffs = content.Table("data_buff");
        foreach (var buff in Buffs)
        {
            // The buff's name is not part of the row; it serves only the skill descriptions,
            // through BuffName.
            buffs.NewRow().Add("id", buff.Id).Add("icon", buff.Icon).Add("roud", buff.Rounds).Add("atts", buff.Atts).Add("effect", buff.Effect);
        }

        var skills = new List<Skill>();
        for (int school = 1; school <= 5; school++)
        {
            skills.Add(Normal(school));
        }

        for (int school = 1; school <= 5; school++)
        {
            // Grade 1 and element 4 are fixed for monsters, so their effects take the red tint
            // whatever the school.
            skills.Add(Fury(MonsterFury(school, false), MonsterFuryNames[school - 1], school, 1, 4));
        }

        for (int school = 1; school <= 5; school++)
        {
            // Great demons use the same school skill as heroes but at grade 2, which brings the
            // higher numbers and, for schools 4 and 5, the wider target rule.
            var demon = Fury(MonsterFury(school, true), DemonFuryNames[school - 1], school, 2, 4);
            // Great demons add a second effect: allies shielded, a whole line's armour broken, or one hero held fast.
            long extra = school switch { 4 => DefendUp, 5 => DefendDown, _ => Bind };
            // The with expression copies the record and Append makes a new array, so the extra
            // buff follows the school's own. For school 1 the result is AttackDown, then Bind.
            skills.Add(demon with { AddBuff = demon.AddBuff.Append(extra).ToArray() });
        }

        foreach (var hero in HeroRoster.Heroes)
        {
            // Both grades get a row of their own, told apart by the id from FurySkill and by the
            // suffix on the second one's name.
            for (int grade = 1; grade <= 2; grade++)
            {
                string name = grade == 1 ? hero.SkillName : hero.SkillName + "·觉醒";
                skills.Add(Fury(HeroTables.FurySkill(hero.Id, grade), name, hero.School, grade, hero.Element));
            }
        }

        var table = content.Table("data_skill");
        foreach (var skill in skills)
        {
            table.NewRow()
                .Add("id", skill.Id)
                .Add("icon", skill.Id)
                .Add("name", skill.Name)
                .Add("desc", Describe(skill))
                .Add("target", Lists.One(skill.Rule, skill.Count))
                .Add("effect", skill.Effect)
                .Add("hurt", skill.Hurt.Length == 0 ? Lists.Empty : Lists.One(skill.Hurt))
                .Add("addAnger", skill.Anger)
                .Add("addBuff", Lists.One(skill.AddBuff))
                .Add("delBuff", Lists.One(skill.DelBuff))
                .Add("addBuff_self", Lists.One(skill.SelfBuff))
                .Add("atts", skill.Atts)
                .Add("atts_self", skill.SelfAtts);
        }
    }

    /// <summary>
    /// Normal skills build anger, 25 or 30 a use, while fury skills add 0. School 4 uses rule 9 and
    /// therefore heals with its 80 % of attack; the other schools strike enemies. School 5 takes
    /// the default arm, and a school outside 1 to 5 already throws at the name lookup.
    /// </summary>
    private static Skill Normal(int school)
    {
        long id = HeroTables.NormalSkill(school);
        string name = NormalNames[school - 1];
        string effect = $"hit-white-{school}";
        return school switch
        {
            1 => new Skill(id, name, 1, 1, new long[] { 0, 0, 100 }, 25) { Effect = effect },
            2 => new Skill(id, name, 3, 1, new long[] { 0, 0, 90 }, 30) { SelfBuff = new[] { DefendUp }, Effect = effect },
            3 => new Skill(id, name, 2, 1, new long[] { 0, 0, 110 }, 25) { Effect = effect },
            4 => new Skill(id, name, 9, 1, new long[] { 0, 0, 80 }, 30) { Effect = effect },
            _ => new Skill(id, name, 4, 2, new long[] { 0, 0, 65 }, 25) { Effect = effect },
        };
    }

    /// <summary>A fury skill of a school; grade 2 hits harder. Element picks the effect's tint.</summary>
    private static Skill Fury(long id, string name, int school, int grade, int element)
    {
        string effect = $"hit-{Tints[element - 1]}-{school}";
        // Grade works differently by school: 1 and 3 raise the attack share, 2 doubles the share
        // of maximum hp from 3 to 6, and 4 and 5 also change whom they reach.
        return school switch
        {
            1 => new Skill(id, name, 5, 3, new long[] { 0, 0, grade == 1 ? 150 : 200 }, 0)
            {
                AddBuff = new[] { AttackDown },
                SelfAtts = Lists.Pairs((5, 1000L * grade)),
                Effect = effect,
            },
            2 => new Skill(id, name, 8, 1, new long[] { 3L * grade, 0, 120 }, 0)
            {
                AddBuff = new[] { Stun },
                SelfBuff = new[] { Shield },
                Effect = effect,
            },
            3 => new Skill(id, name, 7, 1, new long[] { 0, 0, grade == 1 ? 250 : 330 }, 0)
            {
                // Gives 2000 at grade 1 and 3000 at grade 2, worded as 暴击+20% and 暴击+30%.
                SelfAtts = Lists.Pairs((8, 2000L + 1000 * (grade - 1))),
                Atts = Lists.Pairs((9, -1000)),
                Effect = effect,
            },
            4 => grade == 1
                ? new Skill(id, name, 11, 2, new long[] { 10, 0, 60 }, 0)
                {
                    // Grade 1 heals two teammates for 10 % of maximum hp plus 60 % of attack.
                    AddBuff = new[] { Renew },
                    DelBuff = new[] { AttackDown, DefendDown, Fragile },
                    Effect = effect,
                }
                : new Skill(id, name, 10, 5, new long[] { 8, 0, 80 }, 0)
                {
                    // Grade 2 heals each teammate for a smaller share of maximum hp, 8 instead of
                    // 10, but reaches the whole team, and it also clears Stun and Freeze.
                    AddBuff = new[] { Renew, AttackUp },
                    DelBuff = new[] { AttackDown, DefendDown, Fragile, Stun, Freeze },
                    Effect = effect,
                },
            _ => new Skill(id, name, grade == 1 ? 6 : 4, grade == 1 ? 3 : 5, new long[] { 0, 2L * grade, 70 }, 0)
            {
                // Grade 1 picks three enemies, front row first; grade 2 picks five at random,
                // doubles the current-hp share from 2 to 4 and adds Fragile.
                AddBuff = grade == 1 ? new[] { Freeze } : new[] { Freeze, Fragile },
                Effect = effect,
            },
        };
    }

    /// <summary>
    /// Rules 1 to 8 aim at enemies and 9 to 11 at teammates, a split Describe relies on. Count
    /// appears in the text only for rules 4 to 6. The last arm words rule 11, so a new rule needs
    /// an arm of its own or it will read like 11.
    /// </summary>
    private static string Targets(int rule, int count) => rule switch
    {
        1 => "随机1名敌人",
        2 => "敌方后排1名敌人",
        3 => "敌方前排1名敌人",
        4 => $"随机{count}名敌人",
        5 => $"{count}名敌人（优先后排）",
        6 => $"{count}名敌人（优先前排）",
        7 => "血量最低的敌人",
        8 => "血量最高的敌人",
        9 => "受伤最重的队友",
        10 => "全体队友",
        _ => "受伤最重的队友及另1名队友",
    };

    /// <summary>
    /// Builds the sentence clause by clause: amount and target, added buffs, attributes for the
    /// target and the caster, dispelled buffs, buffs on the caster. A clause with nothing to say is
    /// left out, so the commas come from the final Join.
    /// </summary>
    private static string Describe(Skill skill)
    {
        var parts = new List<string>();
        bool heal = skill.Rule >= 9;
        var amounts = new List<string>();
        // Attack share comes first, though it is last in Hurt: { 3, 0, 120 } reads 120%+最大血量3%.
        // Heals name the attack explicitly, as in 攻击力60%+最大血量10%.
        if (skill.Hurt[2] > 0)
        {
            amounts.Add(heal ? $"攻击力{skill.Hurt[2]}%" : $"{skill.Hurt[2]}%");
        }

        if (skill.Hurt[0] > 0)
        {
            amounts.Add($"最大血量{skill.Hurt[0]}%");
        }

        if (skill.Hurt[1] > 0)
        {
            amounts.Add($"当前血量{skill.Hurt[1]}%");
        }

        string amount = string.Join("+", amounts);
        parts.Add(heal ? $"为{Targets(skill.Rule, skill.Count)}恢复{amount}的血量" : $"对{Targets(skill.Rule, skill.Count)}造成{amount}的伤害");
        if (skill.AddBuff.Length > 0)
        {
            // A buff is certain if it does not seal (0) or always seals (10000, Bind). Stun at
            // 5000 and Freeze at 3000 go to the list below, worded as a chance, so a skill with
            // Freeze and Fragile gets both clauses.
            var sure = skill.AddBuff.Where(b => SealChance(b) is 0 or 10000).Select(BuffName).ToArray();
            var chance = skill.AddBuff.Where(b => SealChance(b) is > 0 and < 10000).Select(BuffName).ToArray();
            if (sure.Length > 0)
            {
                parts.Add((heal ? "并施加" : "并使其") + string.Join("、", sure));
            }

            if (chance.Length > 0)
            {
                parts.Add("有几率使其" + string.Join("、", chance));
            }
        }

        // Comparing with Lists.Empty skips skills without attributes, which DescribeAtts could not
        // put into words.
        if (skill.Atts != Lists.Empty)
        {
            parts.Add("受击时目标" + DescribeAtts(skill.Atts));
        }

        if (skill.SelfAtts != Lists.Empty)
        {
            parts.Add("释放时自身" + DescribeAtts(skill.SelfAtts));
        }

        if (skill.DelBuff.Length > 0)
        {
            parts.Add("驱散" + string.Join("、", skill.DelBuff.Select(BuffName)));
        }

        if (skill.SelfBuff.Length > 0)
        {
            parts.Add("自身获得" + string.Join("、", skill.SelfBuff.Select(BuffName)));
        }

        return string.Join("，", parts) + "。";
    }
}
