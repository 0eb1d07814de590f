using System.Globalization;
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>
/// The game's global settings. Each row of the table names one setting by its key; the row is
/// turned into the field of the same name and not kept.
/// </summary>
public sealed partial class data_system : data_base<data_system>
{
    private bool stopped;

    public data_system()
    {
        intConfig(nameof(data_system));
    }

    /// <summary>The shortest absence, in seconds, that earns offline income.</summary>
    public long offLineStartTime { get; private set; }

    /// <summary>The longest absence, in seconds, that is paid (hours in the table).</summary>
    public long offLineMaxTime { get; private set; }

    /// <summary>Double-production time, in seconds, above which no more can be bought (hours in the table).</summary>
    public long doubleBuffMaxTime { get; private set; }

    /// <summary>Double-production time, in seconds, one purchase adds (hours in the table).</summary>
    public long doubleBuffAddTime { get; private set; }

    /// <summary>The sect levels opening the treasure-box draws.</summary>
    public List<long> boxOpen { get; private set; } = new();

    public long boxCdTime { get; private set; }

    public long boxAddTimes { get; private set; }

    public long boxAdsNumber { get; private set; }

    public List<long> boxMoney { get; private set; } = new();

    /// <summary>The help text of the sect jobs.</summary>
    public string jobDesc { get; private set; } = string.Empty;

    /// <summary>The help text of the lineup.</summary>
    public string fightDesc { get; private set; } = string.Empty;

    public long chargeOpen { get; private set; }

    public long stockOpen { get; private set; }

    public long activityOpen { get; private set; }

    public long shopOpen { get; private set; }

    public long treasureOpen { get; private set; }

    public long taskOpen { get; private set; }

    public long clanOpen { get; private set; }

    public long businessOpen { get; private set; }

    public long clanDanOpen { get; private set; }

    public long clanQiOpen { get; private set; }

    public long clanStoneOpen { get; private set; }

    public long clanDrugOpen { get; private set; }

    public List<long> clanTowerOpen { get; private set; } = new();

    public List<long> clanWareOpen { get; private set; } = new();

    /// <summary>The sect level opening each lineup seat, seat 1 first.</summary>
    public List<long> fightSitOpen { get; private set; } = new();

    /// <summary>The goods id of the top-up cards that pay for purchase packs; fixed, not read from the table.</summary>
    public long chargeId { get; } = 5;

    protected override void process(JsonElement row)
    {
        if (stopped)
        {
            return;
        }

        var cfg = ParseRow<SystemCfg>(row);
        try
        {
            Apply(cfg.key, cfg.value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // A broken number here would silently open features or cap earnings wrongly; the
            // table stops at the bad row so the fault shows up at once.
            stopped = true;
            LogError($"配置表data_system的{cfg.key}不是整数：\"{cfg.value}\"，其后的设置不再读取");
        }
    }

    private void Apply(string key, string value)
    {
        switch (key)
        {
            case "offLineStartTime": offLineStartTime = Integer(value); break;
            case "offLineMaxTime": offLineMaxTime = Hours(value); break;
            case "doubleBuffMaxTime": doubleBuffMaxTime = Hours(value); break;
            case "doubleBuffAddTime": doubleBuffAddTime = Hours(value); break;
            case "boxOpen": boxOpen = parseList1(value); break;
            case "boxCdTime": boxCdTime = Integer(value); break;
            case "boxAddTimes": boxAddTimes = Integer(value); break;
            case "boxAdsNumber": boxAdsNumber = Integer(value); break;
            case "boxMoney": boxMoney = parseList1(value); break;
            case "jobDesc": jobDesc = value; break;
            case "fightDesc": fightDesc = value; break;
            case "chargeOpen": chargeOpen = Integer(value); break;
            case "stockOpen": stockOpen = Integer(value); break;
            case "activityOpen": activityOpen = Integer(value); break;
            case "shopOpen": shopOpen = Integer(value); break;
            case "treasureOpen": treasureOpen = Integer(value); break;
            case "taskOpen": taskOpen = Integer(value); break;
            case "clanOpen": clanOpen = Integer(value); break;
            case "businessOpen": businessOpen = Integer(value); break;
            case "clanDanOpen": clanDanOpen = Integer(value); break;
            case "clanQiOpen": clanQiOpen = Integer(value); break;
            case "clanStoneOpen": clanStoneOpen = Integer(value); break;
            case "clanDrugOpen": clanDrugOpen = Integer(value); break;
            case "clanTowerOpen": clanTowerOpen = parseList1(value); break;
            case "clanWareOpen": clanWareOpen = parseList1(value); break;
            case "fightSitOpen": fightSitOpen = parseList1(value); break;
        }
    }

    /// <summary>A strict 32-bit decimal number; anything else throws.</summary>
    private static long Integer(string value) => int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Hours in the table, seconds in the game (the product is taken in 32 bits).</summary>
    private static long Hours(string value) => unchecked((int)Integer(value) * 3600);
}
