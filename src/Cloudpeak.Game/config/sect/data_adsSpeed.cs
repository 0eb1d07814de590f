using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// How far a building's work can be sped up, and how often a day for free or by advert. The
/// day's uses are counted under day keys "freeSpeed" / "adsTimes" + the building kind's name.
/// </summary>
public sealed class data_adsSpeed : data_keyed<data_adsSpeed, AdsSpeedCfg>
{
    public data_adsSpeed()
        : base(nameof(data_adsSpeed), cfg => cfg.type)
    {
    }

    public int GetTime(ClanType type) => MustExist(cfgs, (long)type).time;

    public int GetRemainFreeTimes(ClanType type) => MustExist(cfgs, (long)type).freeTimes - GamePrefs.GetInt(FreeKey(type), 0);

    public int GetRemainAdsTimes(ClanType type) => MustExist(cfgs, (long)type).adsTimes - GamePrefs.GetInt(AdsKey(type), 0);

    public void UseFreeTimes(ClanType type) => Add(FreeKey(type));

    public void UseAdsTimes(ClanType type) => Add(AdsKey(type));

    public void ResetTimes(ClanType type)
    {
        GamePrefs.SetInt(FreeKey(type), 0);
        GamePrefs.SetInt(AdsKey(type), 0);
    }


    private static string FreeKey(ClanType type) => ServerTimerManager.Instance.GetDayStr("freeSpeed" + type);

    private static string AdsKey(ClanType type) => ServerTimerManager.Instance.GetDayStr("adsTimes" + type);

    private static void Add(string key) => GamePrefs.SetInt(key, GamePrefs.GetInt(key, 0) + 1);
}
