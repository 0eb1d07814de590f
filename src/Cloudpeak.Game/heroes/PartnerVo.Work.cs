using System.Globalization;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// What a hero brings to sect work: talents, workshop proficiency, energy, and the rolls that decide
/// an item's quality, how many items a make gives and the daily luck box. The sect decides when
/// these are called and what is done with the results. Arithmetic is in single precision throughout.
/// </summary>
public sealed partial class PartnerVo
{
    private string? luckBoxName;

    /// <summary>Energy points gained per minute of game clock time (one every six seconds).</summary>
    public const float EnergyPerMinute = 10f;

    /// <summary>Seconds one energy point takes to come back.</summary>
    public const long SecondsPerEnergy = 6;

    /// <summary>
    /// The hero's talent for a kind: the star's base talent, raised in turn by the worn pet and
    /// artifact, the treasures, the entries and the sect job (each a rate in 1/10000). Not rounded.
    /// </summary>
    public float GetTalent(ClanType kind)
    {
        var index = (int)kind - 1;
        float talent = At(starCfg?.talent, index);
        if (petCfg != null)
        {
            talent *= 1f + (At(petCfg.talent, index) / 10000f);
        }

        if (carCfg != null)
        {
            talent *= 1f + (At(carCfg.talent, index) / 10000f);
        }

        var treasure = TreasureView.talent.GetValueOrDefault(kind);
        var entries = entryValue.talent.GetValueOrDefault(kind);
        var jobBonus = data_clanJob.Instance.GetTalent(job, (long)kind);
        return talent * (1f + (treasure / 10000f)) * (1f + (entries / 10000f)) * (1f + (jobBonus / 10000f));
    }

    /// <summary>Proficiency grows with workshop work and never falls.</summary>
    public void AddProficiency(ClanType kind, long value)
    {
        var total = proficiencyDic.GetValueOrDefault(kind) + value;
        proficiencyDic[kind] = total;
        GamePrefs.SetLongAtFlush(ProficiencyKey(kind), total);
        GamePrefs.needSave = true;
    }

    /// <summary>Each full 10000 of proficiency adds 5 % to the rolls of that kind.</summary>
    public float GetProficiencyFactor(ClanType kind) => 1f + ((proficiencyDic.GetValueOrDefault(kind) / 10000) * 0.05f);

    /// <summary>
    /// The quality index (0..4) of an item this hero makes. The star's quality is in thousandths of
    /// a step: the fraction is the chance of one step up, and a failed roll gives one step down.
    /// </summary>
    public int GetDropQuality(ClanType kind)
    {
        var scaled = GetProficiencyFactor(kind) * (starCfg?.quality ?? 0);
        var whole = (int)scaled;
        var quality = whole / 1000;
        var rest = whole % 1000;
        if (rest > 0)
        {
            quality += Platform.Random.Range(0, 1000) < rest ? 1 : -1;
        }

        return Math.Clamp(quality, 1, 5) - 1;
    }

    /// <summary>
    /// How many items one make gives: 0, 1 or 2. A hero below the talent the workshop needs may make
    /// nothing; the star's luck (1/10000) is the chance of a double.
    /// </summary>
    public long GetDropNumber(ClanType kind, long talentNeed)
    {
        var talent = GetTalent(kind) * GetProficiencyFactor(kind);
        if (talent < talentNeed && Platform.Random.Range(0f, talentNeed) >= talent)
        {
            return 0;
        }

        return (starCfg?.luck ?? 0) >= Platform.Random.Range(0, 10000) ? 2 : 1;
    }

    /// <summary>
    /// Rolls the hero's luck box for one work period: the goods id found, or 0. The star's luckBox
    /// reads [chance in 1/10000, boxes a day, box for sect level 1, box for sect level 2, …].
    /// </summary>
    public long DropLuckBox()
    {
        var box = starCfg?.luckBox;
        if (box == null || box.Count < 3)
        {
            return 0;
        }

        var key = ServerTimerManager.Instance.GetDayStr(LuckBoxName);
        var found = SafePrefs.ReadLong(key, 0);
        if (found >= box[1] || box[0] < Platform.Random.Range(0, 10001))
        {
            return 0;
        }

        var index = (int)Math.Clamp(GameModel.Instance.clanLev + 1, 2, box.Count - 1);
        var goodId = box[index];
        if (goodId > 0)
        {
            GamePrefs.SetLongAtFlush(key, found + 1);
        }

        return goodId;
    }

    /// <summary>Luck boxes the hero has found today.</summary>
    public long GetLuckBoxToday() => SafePrefs.ReadLong(ServerTimerManager.Instance.GetDayStr(LuckBoxName), 0);

    /// <summary>Whether the hero has found all the luck boxes its star allows today, so its rolls find nothing more.</summary>
    public bool IsLuckBoxFull()
    {
        var box = starCfg?.luckBox;
        return box != null && box.Count >= 3 && GetLuckBoxToday() >= box[1];
    }

    /// <summary>The name of the hero's daily luck-box counter; the day key prefixes the date.</summary>
    private string LuckBoxName => luckBoxName ??= "luckBox" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Energy, derived from the stamp: one point every six seconds of game clock time up to the
    /// star's maximum, also while the game is closed. A clock set back before the stamp reads as 0.
    /// </summary>
    public long GetEnergy()
    {
        var energy = (ServerTimerManager.Instance.Now() - energyTime) / 60f * EnergyPerMinute;
        var max = starCfg?.energy ?? 0;
        if (energy > max)
        {
            return max;
        }

        return Math.Max(0, (long)energy);
    }

    /// <summary>
    /// Spends energy: the stamp moves so that what is left keeps regenerating from now. Time spent at
    /// the maximum is not banked. The caller checks that there is enough.
    /// </summary>
    public void UseEnergy(long value)
    {
        energyTime = ServerTimerManager.Instance.Now() - (SecondsPerEnergy * (GetEnergy() - value));
        GamePrefs.SetLongAtFlush(EnergyTimeKey, energyTime);
        GamePrefs.needSave = true;
    }

    private static long At(IReadOnlyList<long>? list, int index) => list != null && index >= 0 && index < list.Count ? list[index] : 0;
}
