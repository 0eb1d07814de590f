using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The player's own state: identity, currencies, VIP, the double-production buff, progress markers,
/// the sect level and the three bags. Everything given to or taken from the player passes through
/// <see cref="AddGoodsToBag"/>; every change is written to the save at once.
/// </summary>
public sealed partial class GameModel : MySingleton<GameModel>
{
    public const long moneyGoodId = 1;
    public const long stoneGoodId = 2;
    public const long drugGoodId = 3;
    public const long wareGoodId = 4;

    private readonly List<IPlayerObserver> observers = new();

    private bool update;

    /// <summary>Raised by any change of player state; cleared at the end of the frame that saw it.</summary>
    public bool Update
    {
        get => update;
        set
        {
            update = value;
            if (value)
            {
                ChangeVersion++;
            }
        }
    }

    /// <summary>Counts the changes of player state, so a view that has shown the latest one skips its refresh.</summary>
    public long ChangeVersion { get; private set; }

    /// <summary>Set by the debug access code; not saved.</summary>
    public bool IsDebug;

    public long userId;
    public long createTime;
    public bool sound = true;
    public long money;
    public long stone;
    public long drug;
    public long ware;
    public long vip;
    public long vipExp;
    public long buffEndTime;
    public long travelId;
    public long clanLev = 1;

    private IHeroRoster? roster;

    /// <summary>
    /// The hero roster: the game's own is installed as the player state loads (<see cref="InitData"/>);
    /// a test may install its own before that. Reading it earlier is a fault in the boot order.
    /// </summary>
    public IHeroRoster Roster
    {
        get => roster ?? throw new InvalidOperationException("No hero roster is installed yet: the roster is installed as the player state loads (GameModel.InitData).");
        set => roster = value;
    }

    public void AddObserver(IPlayerObserver observer)
    {
        if (!observers.Contains(observer))
        {
            observers.Add(observer);
        }
    }

    public void RemoveObserver(IPlayerObserver observer) => observers.Remove(observer);

    /// <summary>Loads the whole player state from the save; the login view runs it once before entering.</summary>
    public void InitData()
    {
        userId = GamePrefs.GetLong("userId", 0);
        createTime = GamePrefs.GetLong("createTime", 0);
        // A new player's id and start time are flushed in the next frame: a crash before the next
        // flush must not roll another id at the next start.
        if (userId == 0)
        {
            userId = Platform.Random.Range(10000000, 100000000);
            GamePrefs.SetLong("userId", userId);
            GamePrefs.needSave = true;
        }

        if (createTime == 0)
        {
            createTime = ServerTimerManager.Instance.Now();
            GamePrefs.SetLong("createTime", createTime);
            GamePrefs.needSave = true;
        }

        sound = GamePrefs.GetLong("sound", 1) == 1;
        money = GamePrefs.GetLong("money", 0);
        stone = GamePrefs.GetLong("stone", 0);
        drug = GamePrefs.GetLong("drug", 0);
        ware = GamePrefs.GetLong("ware", 0);
        vip = GamePrefs.GetLong("vip", 0);
        vipExp = GamePrefs.GetLong("vipExp", 0);
        buffEndTime = GamePrefs.GetLong("buffEndTime", 0);
        travelId = GamePrefs.GetLong("travelId", 0);
        clanLev = GamePrefs.GetLong("clanLev", 1);
        LoadBags();

        // Brings the roster into being once the bags are read; a test may have installed its own.
        roster ??= PartnerModel.Instance;
        refreshMaxEquipNumber();
        AddObserver(TitleObserver.Instance);
        AddObserver(Activities.TreasureObserver.Instance);
        AddObserver(BossObserver.Instance);
        Notify(o => o.ClanLevChanged(clanLev));
        Notify(o => o.PlayerLoaded());

        // The sect reads its own state when it comes into being, and follows the sect level from here on.
        AddObserver(ClanModel.Instance);
        Roster.ActivateRoster();
    }

    public void Add_money(long value)
    {
        money = Math.Max(0, money + value);
        GamePrefs.SetLong("money", money);
        Notify(o => o.TitleCounted(TitleType.money, value));
        Update = true;
        GamePrefs.needSave = true;
    }

    // The idle tick adds these every second: the main screen follows them through the events,
    // so they neither raise the refresh flag nor ask for a flush, and their text waits for the next one.
    public void Add_stone(long value)
    {
        stone = Math.Max(0, stone + value);
        GamePrefs.SetLongAtFlush("stone", stone);
        EventManger.Fire(EventName.ChangeStone);
    }

    public void Add_drug(long value)
    {
        drug = Math.Max(0, drug + value);
        GamePrefs.SetLongAtFlush("drug", drug);
        EventManger.Fire(EventName.ChangeDrug);
    }

    public void Add_ware(long value)
    {
        ware = Math.Max(0, ware + value);
        GamePrefs.SetLongAtFlush("ware", ware);
        EventManger.Fire(EventName.ChangeWare);
    }

    public void Set_drug(long value)
    {
        drug = value;
        GamePrefs.SetLong("drug", drug);
        GamePrefs.needSave = true;
    }

    public void Set_ware(long value)
    {
        ware = value;
        GamePrefs.SetLong("ware", ware);
        GamePrefs.needSave = true;
    }

    public void Add_vip(int value)
    {
        vip += value;
        GamePrefs.SetLong("vip", vip);
    }

    /// <summary>One large gain may climb several levels; at the top level experience keeps growing.</summary>
    public void Add_vipExp(long value)
    {
        var need = data_vip.Instance.getExp(vip);
        var full = data_vip.Instance.isFullLev(vip);
        if (full || vipExp + value < need)
        {
            vipExp += value;
            GamePrefs.SetLong("vipExp", vipExp);
        }
        else
        {
            var remainder = vipExp + value - need;
            Add_vip(1);
            vipExp = 0;
            GamePrefs.SetLong("vipExp", vipExp);
            Add_vipExp(remainder);
        }

        Update = true;
    }

    public void Set_travelId(long value)
    {
        travelId = value;
        GamePrefs.SetLong("travelId", travelId);
        Update = true;
    }

    public void Set_clanLev(long lev)
    {
        clanLev = lev;
        GamePrefs.SetLong("clanLev", clanLev);
        Update = true;
        FightModel.Instance.Update = true;
        Notify(o => o.ClanLevChanged(clanLev));
        refreshMaxEquipNumber();
    }

    /// <summary>Opens the lineup seats whose sect level has been reached; the last such seat wins.</summary>
    public void refreshMaxEquipNumber()
    {
        var levels = data_system.Instance.fightSitOpen;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] <= clanLev)
            {
                Roster.maxEquipNumber = i + 1;
            }
        }
    }

    public long GetBuffRemainTime() => Math.Max(0, buffEndTime - ServerTimerManager.Instance.Now());

    public void AddBuffTime()
    {
        var from = GetBuffRemainTime() > 0 ? buffEndTime : ServerTimerManager.Instance.Now();
        buffEndTime = from + data_system.Instance.doubleBuffAddTime;
        GamePrefs.SetLong("buffEndTime", buffEndTime);
        Update = true;
    }

    public void Set_sound(bool value)
    {
        sound = value;
        SoundManager.Instance?.SetEnable(value);
        GamePrefs.SetLong("sound", value ? 1 : 0);
    }

    private void Notify(Action<IPlayerObserver> message)
    {
        // A listener may add or remove listeners while it is told.
        foreach (var observer in observers.ToArray())
        {
            message(observer);
        }
    }
}
