using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The sect map, the main screen's first tab: the eight places on their terraces with names,
/// levels and dots, the yields of the three production buildings rising once a second, the heroes
/// at work walking at each building's foot, the heroes waiting for an affection meeting, and the
/// buttons of the side features and the buff. It reads the sect and the player and changes nothing itself.
/// </summary>
public sealed class MainUIMapPanel : BaseItem
{
    public const string TemplateName = "Panel/MainUIMapPanel";

    /// <summary>The herb and demon-core floats follow the stone's a little later, so the three never rise together.</summary>
    public const float DrugDelay = 0.2f;
    public const float WareDelay = 0.5f;

    /// <summary>Buff time at or under which the buff button asks to be topped up (five hours).</summary>
    public const long BuffDotSeconds = 18001;

    public static MainUIMapPanel? instance { get; private set; }

    /// <summary>The eight places by key ("mine", "herb", …).</summary>
    public required IReadOnlyDictionary<string, MapPlaceItem> places { get; init; }

    /// <summary>The feature buttons by key ("buff", "bag", …).</summary>
    public required IReadOnlyDictionary<string, Button> buttons { get; init; }

    public required Text buffTxt { get; init; }

    public required Image buffRedPoint { get; init; }

    /// <summary>The heroes waiting for an affection meeting.</summary>
    public required MapLikeIcons likeIcons { get; init; }

    /// <summary>The dots of the feature buttons by key.</summary>
    public required IReadOnlyDictionary<string, Image> buttonDots { get; init; }

    public Timer? stoneTimer;
    public Timer? drugTimer;
    public Timer? wareTimer;

    private Timer? drugPending;
    private Timer? warePending;
    private long buffShownFor = -1;
    private ClanModel? followed;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Node("MainUIMapPanel");
        root.Stretch();
        var ground = root.AddChild(new Image("ground") { SpriteName = "Map/ground", RaycastTarget = false });
        ground.Stretch();

        var placeLayer = root.AddChild(new Node("places"));
        placeLayer.Stretch();
        var buttonLayer = root.AddChild(new Node(MapButton.LayerName));
        buttonLayer.Stretch();

        // The whole screen while the guide line is away; its foot rises over the line while it shows.
        var footLayer = root.AddChild(new Node(MapButton.FootLayerName));
        MainUIContent.Fit(footLayer, bottom: -MainUIBuilder.BottomHeight, top: -MainUIBuilder.TopHeight);

        var places = MapPlace.All.ToDictionary(p => p.Key, p => MapPlaceItem.Build(placeLayer, p));
        var dots = new Dictionary<string, Image>();
        var buttons = MapButton.All.ToDictionary(b => b.Key, b => BuildButton(b.AtFoot ? footLayer : buttonLayer, b, dots));
        var like = MapLikeIcons.Build(root);

        var buff = buttons["buff"];
        var line = buff.AddChild(new Text("buffTxt") { FontSize = 22f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false, OutlineColor = ViewKit.Ink });
        line.Place(new Vector2(0.5f, 0f), new Vector2(0f, -2f), new Vector2(120f, 28f));
        line.Pivot = new Vector2(0.5f, 1f);
        HoverTip.Attach(buff, BuffTip);
        root.AddBehaviour(new MainUIMapPanel { places = places, buttons = buttons, buttonDots = dots, buffTxt = line, buffRedPoint = dots["buff"], likeIcons = like });
        return root;
    }

    protected override void Awake()
    {
        foreach (var def in MapButton.All)
        {
            buttons[def.Key].OnClick.AddListener(() => Press(def));
        }
    }

    /// <summary>The line under the buff button: "双倍" without buff time, else the time left.</summary>
    public static string BuffText(long left) => left < 1 ? "双倍" : UITool.GetTimeStr2(left);

    /// <summary>The buff button's hover tip: what the buff does and how long it still runs.</summary>
    public static string BuffTip()
    {
        var left = GameModel.Instance.GetBuffRemainTime();
        return left < 1 ? "双倍产出未开启\n观看广告可开启" : "双倍产出中\n剩余 " + UITool.GetTimeStr1(left);
    }

    /// <summary>The buff asks for attention when it has five hours or less left and the mine is staffed.</summary>
    public static bool BuffRedPoint(long left) => left < BuffDotSeconds && ClanModel.Instance.partnerList[ClanType.Stone].Count > 0;

    /// <summary>The dot of a place: the mine when unstaffed or holding finds, the herb field and demon realm when holding finds.</summary>
    public static bool PlaceRedPoint(MapPlace place)
    {
        var clan = ClanModel.Instance;
        return place.Kind switch
        {
            ClanType.Stone => clan.partnerList[ClanType.Stone].Count == 0 || clan.tempBag[ClanType.Stone].Count > 0,
            ClanType.Drug or ClanType.Ware => clan.tempBag[place.Kind.Value].Count > 0,
            _ => false,
        };
    }

    /// <summary>The float's figure for a rate: the whole units of one second, halves to even.</summary>
    public static string FloatText(float rate) => UITool.ShowValue(FloatFigure(rate), false);

    private static double FloatFigure(float rate) => Math.Round((double)rate, MidpointRounding.ToEven);

    public override void ShowSelf()
    {
        instance = this;
        Follow(ClanModel.Instance);
        foreach (var kind in new[] { ClanType.Stone, ClanType.Drug, ClanType.Dan, ClanType.Qi, ClanType.Ware })
        {
            UpdateIconMove(kind);
        }

        base.ShowSelf();
    }

    public override void UpdateData()
    {
        foreach (var item in places.Values)
        {
            item.UpdateData(PlaceRedPoint(item.place));
        }

        foreach (var def in MapButton.All)
        {
            // The buff is sold right here until its own view arrives; other buttons wait for theirs.
            var button = buttons[def.Key];
            button.SetActive(def.Shown() && (def.Key == "buff" || Templates.Has("Panel/" + def.ViewName)));
            if (def.Dot)
            {
                buttonDots[def.Key].SetActive(RedPointAttribute.IsOn(def.ViewName));
            }
        }

        likeIcons.UpdateData();
        buffShownFor = -1;
        UpdateBuff();
        UpdateFloats();
    }

    /// <summary>Re-feeds the walking heroes of one building from its assignment list.</summary>
    public void UpdateIconMove(ClanType kind)
    {
        if (places[MapPlace.Of(kind).Key].iconMove is { } strip)
        {
            strip.SetData(new List<long>(ClanModel.Instance.partnerList[kind]));
        }
    }

    /// <summary>Only the buff's countdown changes by itself; it is re-read once a second.</summary>
    protected override void Update(float deltaTime) => UpdateBuff();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (followed != null)
        {
            followed.PartnerListChanged -= UpdateIconMove;
        }

        var timers = TimerManager.Instance;
        stoneTimer = timers.RemoveTimer(stoneTimer);
        drugTimer = timers.RemoveTimer(drugTimer);
        wareTimer = timers.RemoveTimer(wareTimer);
        drugPending = timers.RemoveTimer(drugPending);
        warePending = timers.RemoveTimer(warePending);
    }

    private static Button BuildButton(Node parent, MapButton def, Dictionary<string, Image> dots)
    {
        var button = parent.AddChild(new Button(def.Key + "Btn") { SpriteName = "UI/button_lacquer", Type = ImageType.Sliced });
        button.Place(Vector2.Zero, def.Position, new Vector2(MapButton.Size, MapButton.Size));
        button.Pivot = new Vector2(0.5f, 0.5f);
        if (def.Icon != null)
        {
            var icon = button.AddChild(new Image("icon") { SpriteName = def.Icon, PreserveAspect = true, RaycastTarget = false });
            icon.Stretch(10f, 10f, 10f, 10f);
        }
        else
        {
            var caption = button.AddChild(new Text("Text") { Content = def.Caption, FontSize = 28f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false });
            caption.Stretch();
        }

        var dot = button.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(4f, 4f), new Vector2(28f, 28f));
        dot.SetActive(false);
        dots[def.Key] = dot;
        button.SetActive(false);
        return button;
    }

    private void Follow(ClanModel clan)
    {
        if (followed == clan)
        {
            return;
        }

        if (followed != null)
        {
            followed.PartnerListChanged -= UpdateIconMove;
        }

        followed = clan;
        clan.PartnerListChanged += UpdateIconMove;
    }

    private void Press(MapButton def)
    {
        if (def.OpenLev is { } openLev && !data_system.Instance.GetIsOpen(openLev(), true))
        {
            return;
        }

        if (def.Key == "buff" && !Templates.Has("Panel/" + def.ViewName))
        {
            MapBuff.Offer();
            return;
        }

        // The group shortcut leads to the settings once, then makes way.
        if (def.Key == "group")
        {
            GamePrefs.SetLong(MapButton.GroupClickedKey, 1);
            buttons[def.Key].SetActive(false);
        }

        GUIManager.Instance.OpenView(def.ViewName);
    }

    private void UpdateBuff()
    {
        var left = GameModel.Instance.GetBuffRemainTime();
        if (left == buffShownFor)
        {
            return;
        }

        buffShownFor = left;
        buffTxt.Content = BuffText(left);
        buffRedPoint.SetActive(BuffRedPoint(left));
    }

    private void UpdateFloats()
    {
        UpdateFloat(ClanType.Stone, ref stoneTimer);
        var timers = TimerManager.Instance;
        drugPending ??= timers.AddTimer(
            () =>
            {
                drugPending = null;
                UpdateFloat(ClanType.Drug, ref drugTimer);
            },
            DrugDelay,
            1);
        warePending ??= timers.AddTimer(
            () =>
            {
                warePending = null;
                UpdateFloat(ClanType.Ware, ref wareTimer);
            },
            WareDelay,
            1);
    }

    private void UpdateFloat(ClanType kind, ref Timer? timer)
    {
        var rise = places[MapPlace.Of(kind).Key].floatItem!;
        var rate = ClanModel.Instance.GetSecond(kind, GameModel.Instance.GetBuffRemainTime() > 0);
        if (rate <= 0f)
        {
            timer = TimerManager.Instance.RemoveTimer(timer);
            rise.Hide();
            return;
        }

        rise.SetFigure(FloatFigure(rate));
        if (timer == null)
        {
            timer = TimerManager.Instance.AddTimer(rise.Play, 1f, -1);
            rise.Play();
        }
    }
}
