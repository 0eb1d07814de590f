using System.Globalization;
using System.Text;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The message a returning player reads: the totals of the absence, then what each production
/// building earned (its currency and the luck boxes its heroes found, merged by goods) and, where it
/// earned less than it could have, why.
/// </summary>
public sealed class OffLineReport
{
    public const string Summary = "离线时长：<color=#00FF00>{0}</color>\n双倍时长：<color=#00FF00>{1}</color>\n灵石收益：<color=#00FF00>{2}</color>\n灵药收益：<color=#00FF00>{3}</color>\n妖丹收益：<color=#00FF00>{4}</color>";

    private const string NameColour = "#F3D58A";
    private const string NoteColour = "#F0A860";

    internal OffLineReport(string summary, IReadOnlyList<BuildingReport> buildings, IReadOnlyList<string> notes)
    {
        SummaryText = summary;
        Buildings = buildings;
        Notes = notes;
        Text = Compose();
    }

    /// <summary>The five lines of totals.</summary>
    public string SummaryText { get; }

    /// <summary>One entry per production building, in building order.</summary>
    public IReadOnlyList<BuildingReport> Buildings { get; }

    /// <summary>What held back every building alike: the buff that ran out, the cap.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>The whole message.</summary>
    public string Text { get; }

    /// <summary>A copy of the temporary bags, taken before the periods of the absence are rolled.</summary>
    public static Dictionary<ClanType, Dictionary<long, long>> Snapshot(ClanModel clan)
    {
        var copy = new Dictionary<ClanType, Dictionary<long, long>>();
        foreach (var kind in ClanModel.typeList2)
        {
            copy[kind] = new Dictionary<long, long>(clan.tempBag[kind]);
        }

        return copy;
    }

    /// <summary>The report of <paramref name="earnings"/>, with the finds that the bags gained since <paramref name="before"/>.</summary>
    public static OffLineReport Build(OffLineEarnings earnings, Dictionary<ClanType, Dictionary<long, long>> before, ClanModel clan)
    {
        var buildings = new List<BuildingReport>();
        foreach (var kind in ClanModel.typeList2)
        {
            buildings.Add(BuildingReport.Of(kind, earnings.AmountOf(kind), Gained(before[kind], clan.tempBag[kind]), clan));
        }

        return new OffLineReport(SummaryOf(earnings), buildings, CommonNotes(earnings));
    }

    /// <summary>The five lines of totals: the time paid, the doubled part of it and the three amounts.</summary>
    internal static string SummaryOf(OffLineEarnings earnings) => string.Format(
        CultureInfo.InvariantCulture,
        Summary,
        StartManager.GetTimeStr(IdleYield.ToWhole(earnings.Paid)),
        StartManager.GetTimeStr(IdleYield.ToWhole(earnings.Doubled)),
        earnings.Stone,
        earnings.Drug,
        earnings.Ware);

    private static List<string> CommonNotes(OffLineEarnings earnings)
    {
        var notes = new List<string>();
        if (earnings.Doubled > 0 && earnings.Doubled < earnings.Paid)
        {
            var end = GameModel.Instance.buffEndTime;
            notes.Add("双倍产出已于" + LocalClock(end) + "结束");
        }

        if (earnings.Capped)
        {
            var hours = data_system.Instance.offLineMaxTime / 3600;
            notes.Add(string.Create(CultureInfo.InvariantCulture, $"离线最多计{hours}小时，超出部分无收益"));
        }

        return notes;
    }

    private static Dictionary<long, long> Gained(Dictionary<long, long> before, Dictionary<long, long> after)
    {
        var gained = new Dictionary<long, long>();
        foreach (var (id, count) in after)
        {
            var more = count - before.GetValueOrDefault(id);
            if (more > 0)
            {
                gained[id] = more;
            }
        }

        return gained;
    }

    private static string LocalClock(long time)
    {
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(time), Platform.DeviceClock.LocalZone);
        return local.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    private static void AppendNote(StringBuilder text, string note) =>
        text.Append("<color=").Append(NoteColour).Append('>').Append(note).Append("</color>");

    // Centred lines of at most about eighteen characters, so that nothing wraps in the alert box:
    // the building and what it earned, the goods its heroes found, then why it earned less.
    private string Compose()
    {
        var text = new StringBuilder(SummaryText);
        text.Append('\n');
        foreach (var building in Buildings)
        {
            text.Append('\n').Append("<color=").Append(NameColour).Append('>').Append(building.Name).Append("</color>");
            if (building.IsOpen && building.Capacity > 0)
            {
                text.Append(' ').Append(building.Heroes).Append('/').Append(building.Capacity).Append("人");
            }

            var reasons = building.Reasons.AsEnumerable();
            if (building.Amount > 0)
            {
                text.Append(' ').Append(building.GoodsName).Append('+').Append(building.Amount.ToString(CultureInfo.InvariantCulture));
            }
            else if (building.Reasons.Count > 0)
            {
                // A building that earned nothing says why on its own line.
                text.Append(' ');
                AppendNote(text, building.Reasons[0]);
                reasons = reasons.Skip(1);
            }

            if (building.Finds.Count > 0)
            {
                text.Append('\n').Append(string.Join("、", building.Finds.Select(f => f.Name + "×" + f.Count.ToString(CultureInfo.InvariantCulture))));
            }

            foreach (var reason in reasons)
            {
                text.Append('\n');
                AppendNote(text, reason);
            }
        }

        if (Notes.Count > 0)
        {
            text.Append('\n');
        }

        foreach (var note in Notes)
        {
            text.Append('\n');
            AppendNote(text, note);
        }

        return text.ToString();
    }
}
