using System.Text.Json;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// How far a building's work can be sped up, and how often a day for free or by advert. The
/// day's uses are counted under day keys "freeSpeed" / "adsTimes" + the building kind's name.
/// </summary>
public sealed class data_adsSpeed : data_base<data_adsSpeed>
{
    private readonly Dictionary<long, AdsSpeedCfg> dic = new();

    public data_adsSpeed()
    {
        intConfig(nameof(data_adsSpeed));
    }

    public IReadOnlyDictionary<long, AdsSpeedCfg> cfgs => dic;

    public int GetTime(ClanType type) => MustExist(dic, (long)type).time;

    public int GetRemainFreeTimes(ClanType type) => MustExist(dic, (long)type).freeTimes - GamePrefs.GetInt(FreeKey(type), 0);

    public int GetRemainAdsTimes(ClanType type) => MustExist(dic, (long)type).adsTimes - GamePrefs.GetInt(AdsKey(type), 0);

    public void UseFreeTimes(ClanType type) => Add(FreeKey(type));

    public void UseAdsTimes(ClanType type) => Add(AdsKey(type));

    public void ResetTimes(ClanType type)
    {
        GamePrefs.SetInt(FreeKey(type), 0);
        GamePrefs.SetInt(AdsKey(type), 0);
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<AdsSpeedCfg>(row);
        AddUnique(dic, cfg.type, cfg);
    }

    private static string FreeKey(ClanType type) => ServerTimerManager.Instance.GetDayStr("freeSpeed" + type);

    private static string AdsKey(ClanType type) => ServerTimerManager.Instance.GetDayStr("adsTimes" + type);

    private static void Add(string key) => GamePrefs.SetInt(key, GamePrefs.GetInt(key, 0) + 1);
}
