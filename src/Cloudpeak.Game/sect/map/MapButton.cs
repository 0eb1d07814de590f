using System.Numerics;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// A feature button on the sect map. It shows while its rule holds and the game has its view; the
/// buttons of features still to come keep their slots, so adding one moves nothing else. Buttons
/// marked <see cref="Dot"/> show their view's own dot; one with an <see cref="Icon"/> shows it instead of its caption;
/// those <see cref="AtFoot"/> rise with the main screen's content foot over the guide line.
/// </summary>
public sealed record MapButton(string Key, string Caption, string ViewName, Vector2 Position, Func<bool> Shown, Func<long>? OpenLev = null, bool Dot = false, string? Icon = null, bool AtFoot = false)
{
    public const float Size = 96f;

    /// <summary>The map's node for buttons that stay put, and the one for those at the foot.</summary>
    public const string LayerName = "btns";
    public const string FootLayerName = "footBtns";

    // A button and the line under it (the buff's time left) clear the next button down.
    private const float RowStep = 138f;

    /// <summary>Save key set once the player has followed the group shortcut, which then stays hidden.</summary>
    public const string GroupClickedKey = "qq_click";

    // Left column from the top: the buff, then sign-in, tasks and activities. Right column: shop,
    // treasures, the stock market and the player group's shortcut above; settings and the bag at the foot.
    public static readonly IReadOnlyList<MapButton> All =
    [
        new("buff", "双倍", "BuffView", Left(0), () => GameModel.Instance.clanLev > 0, Icon: "GoodIcon/speed_2"),
        new("sign", "签到", "SignView", Left(1), () => GameModel.Instance.clanLev > 0, Dot: true),
        new("task", "任务", "DailyTaskView", Left(2), () => Gate(data_system.Instance.taskOpen), () => data_system.Instance.taskOpen, Dot: true),
        new("activity", "活动", "ActivityView", Left(3), () => Gate(data_system.Instance.activityOpen) && ActivityView.IsShowIcon(), () => data_system.Instance.activityOpen, Dot: true),
        new("shop", "商店", "ShopView", Right(0), () => Gate(data_system.Instance.shopOpen), () => data_system.Instance.shopOpen),
        new("treasure", "宝物", "TreasureView", Right(1), () => Gate(data_system.Instance.treasureOpen), () => data_system.Instance.treasureOpen, Dot: true),
        new("stock", "股市", "StockView", Right(2), () => Gate(data_system.Instance.stockOpen)),
        new("group", "Q群", "SettingView", Right(3), () => GamePrefs.GetLong(GroupClickedKey, 0) == 0 && AdsCounters.Lifetime() > 0),
        new("setting", "设置", "SettingView", new(694f, 312f), () => true, AtFoot: true),
        new("bag", "背包", "BagView", new(694f, 200f), () => true, AtFoot: true),
    ];

    /// <summary>The name of the map's node that holds this button.</summary>
    public string Layer => AtFoot ? FootLayerName : LayerName;

    public static MapButton Of(string key) => All.First(b => b.Key == key);

    private static Vector2 Left(int row) => new(56f, 1070f - (row * RowStep));

    private static Vector2 Right(int row) => new(694f, 1070f - (row * RowStep));

    private static bool Gate(long lev) => data_system.Instance.GetIsOpen(lev, false);
}
