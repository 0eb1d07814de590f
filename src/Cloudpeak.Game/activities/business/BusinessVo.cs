using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>Where a business slot stands: a deal on offer, a hero away on it, or a deal waiting to be collected.</summary>
public enum BusinessState
{
    Offered,
    Running,
    Done,
}

/// <summary>
/// One of the five business slots: the deal it holds, the name it is shown under, the hero sent on
/// it and when. Every change is saved at once; a slot is read from the save on its first request
/// and lives for the rest of the run.
/// </summary>
public sealed class BusinessVo
{
    public const int maxNumber = 5;
    public const string AdsKey = "business_ads";

    private static readonly RunState<Dictionary<long, BusinessVo>> Slots = new(() => new());

    private readonly string idKey;
    private readonly string nameKey;
    private readonly string partnerKey;
    private readonly string startKey;

    private BusinessVo(long sit)
    {
        this.sit = sit;
        var number = sit.ToString(CultureInfo.InvariantCulture);
        idKey = "businessId_" + number;
        nameKey = "businessNameId_" + number;
        partnerKey = "businessPartnerId_" + number;
        startKey = "businessStartTime_" + number;
    }

    /// <summary>The slots asked for so far, by slot number.</summary>
    public static IReadOnlyDictionary<long, BusinessVo> list => Slots.Value;

    public long sit { get; }

    public long id { get; private set; }

    public long nameId { get; private set; }

    public long partnerId { get; private set; }

    public long startTime { get; private set; }

    public BusinessCfg? cfg { get; private set; }

    /// <summary>Advert re-draws used since the last collected deal.</summary>
    public static int adsTimes
    {
        get => GamePrefs.GetInt(AdsKey, 0);
        set => GamePrefs.SetInt(AdsKey, value);
    }

    /// <summary>The slot <paramref name="sit"/>, read from the save on its first request.</summary>
    public static BusinessVo GetVo(long sit)
    {
        if (!Slots.Value.TryGetValue(sit, out var vo))
        {
            vo = new BusinessVo(sit);
            Slots.Value[sit] = vo;
            vo.Load();
        }

        return vo;
    }

    /// <summary>The slot's hero, or 0 when the slot is on offer.</summary>
    public BusinessState State => partnerId <= 0 ? BusinessState.Offered : GetRemaining() > 0 ? BusinessState.Running : BusinessState.Done;

    /// <summary>The name the deal is shown under: the drawn name, else the deal's own.</summary>
    public string DisplayName => data_businessName.Instance.cfgs.GetValueOrDefault(nameId)?.name ?? cfg?.name ?? string.Empty;

    /// <summary>Seconds until the deal is done (0 or less once it is); the whole length while on offer.</summary>
    public long GetRemaining() => GetRemaining(ServerTimerManager.Instance.Now());

    public long GetRemaining(long now)
    {
        var length = Duration;
        if (partnerId <= 0)
        {
            return length;
        }

        // A start after now (the clock was set back, or the save came from another device) would
        // stretch the wait past the deal's length: the deal starts now instead.
        if (startTime > now)
        {
            SetStartTime(now);
        }

        return startTime + length - now;
    }

    /// <summary>The deal's length in seconds.</summary>
    public long Duration => (cfg?.time ?? 0) * 3600;

    /// <summary>Gives the slot deal <paramref name="value"/>, on offer with no hero; a new deal draws a new name.</summary>
    public void SetId(long value)
    {
        if (value != id || nameId == 0)
        {
            var name = data_businessName.Instance.getRefreshCfg();
            nameId = name?.id ?? 0;
            GamePrefs.SetLong(nameKey, nameId);
        }

        id = value;
        GamePrefs.SetLong(idKey, id);
        cfg = data_business.Instance.cfgs.GetValueOrDefault(id);
        SetPartnerId(0);
        SetStartTime(0);
    }

    /// <summary>Sends hero <paramref name="value"/> on the deal, starting now (0 takes the hero back).</summary>
    public void SetPartnerId(long value)
    {
        partnerId = value;
        GamePrefs.SetLong(partnerKey, partnerId);
        SetStartTime(ServerTimerManager.Instance.Now());
    }

    public void SetStartTime(long value)
    {
        startTime = value;
        GamePrefs.SetLong(startKey, startTime);
    }

    private void Load()
    {
        id = GamePrefs.GetLong(idKey, 0);
        if (id <= 0)
        {
            return;
        }

        partnerId = GamePrefs.GetLong(partnerKey, 0);
        startTime = GamePrefs.GetLong(startKey, 0);
        nameId = GamePrefs.GetLong(nameKey, 0);
        cfg = data_business.Instance.cfgs.GetValueOrDefault(id);
        if (cfg == null)
        {
            // The deal left the tables (an update retired it): the hero comes back and the slot
            // offers a fresh deal rather than hiding for good.
            Platform.Log.LogError("配置错误,经商id " + id.ToString(CultureInfo.InvariantCulture));
            BusinessView.ClearRefreshId(sit);
            SetId(BusinessView.GetRefreshId(sit));
        }
    }
}
