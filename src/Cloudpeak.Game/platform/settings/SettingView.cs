/*
 * Shows a column of utility buttons and keeps their captions and visibility in step with the
 * settings and the game state. Build creates the buttons and sets the captions that never change;
 * Awake connects each button to its action once. ShowSelf then fills in the captions that depend
 * on the player or the settings and hides buttons that have nothing to offer, while OnUpdate keeps
 * the sound caption current. A new button therefore needs a place in Build, a required property
 * and a listener in Awake.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>The player's utilities: id, players' group, sound, store page, gift codes, cloud save, deleting the save.</summary>
public sealed class SettingView : BaseView
{
    public const string ViewName = "SettingView";
    public const string CloudViewName = "GameCloudView";
    public const string SoundOn = "声音：开";
    public const string SoundOff = "声音：关";

    private static readonly Vector2 WideButton = new(440f, 100f);

    public required Button IdBtn { get; init; }

    public required Button GroupBtn { get; init; }

    public required Button SoundBtn { get; init; }

    public required Text SoundTxt { get; init; }

    public required Button StoreBtn { get; init; }

    public required Button GiftBtn { get; init; }

    public required Button CloudBtn { get; init; }

    public required Button DeleteBtn { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(560f, 900f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 70f, 40f, 50f), Spacing = 18f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "设置");
        var close = ViewKit.CloseButton(bg);
        // Captions start empty: the fixed ones are set further down in Build, those of id, group
        // and cloud in ShowSelf, and that of sound in OnUpdate. The smaller font and line spacing
        // suit the two-line captions such as the user id with its copy hint.
        Button Add(string name, bool jade = true)
        {
            var button = jade ? ViewKit.JadeButton(bg, name, string.Empty, Vector2.Zero, WideButton) : ViewKit.LacquerButton(bg, name, string.Empty, Vector2.Zero, WideButton);
            var caption = ViewKit.Caption(button);
            caption.FontSize = ViewKit.SmallSize;
            caption.MinFontSize = 20f;
            caption.LineSpacing = 1.1f;
            return button;
        }

        // The buttons are children of a vertical layout, so the order of these calls sets their
        // order on the panel.
        var id = Add("idBtn");
        var group = Add("groupBtn");
        var sound = Add("soundBtn");
        var store = Add("storeBtn");
        var gift = Add("giftBtn");
        var cloud = Add("cloudBtn");
        var delete = Add("deleteBtn", jade: false);
        ViewKit.Caption(store).Content = "前往商店页面";
        ViewKit.Caption(gift).Content = "礼包兑换";
        ViewKit.Caption(delete).Content = "删除存档";
        ViewKit.Caption(delete).Color = ViewKit.Cinnabar;
        root.AddBehaviour(new SettingView
        {
            Bg = bg,
            IdBtn = id,
            GroupBtn = group,
            SoundBtn = sound,
            SoundTxt = ViewKit.Caption(sound),
            StoreBtn = store,
            GiftBtn = gift,
            CloudBtn = cloud,
            DeleteBtn = delete,
            CloseBtn = close,
        });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview() => GUIManager.Instance.OpenView(ViewName);

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        IdBtn.OnClick.AddListener(CopyUserId);
        GroupBtn.OnClick.AddListener(OpenGroup);
        // Only the setting is flipped here; the caption follows through OnUpdate.
        SoundBtn.OnClick.AddListener(() => GameModel.Instance.Set_sound(!GameModel.Instance.sound));
        StoreBtn.OnClick.AddListener(() => WebPage.Open("storePageUrl", Platform.Settings.StorePageUrl));
        GiftBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView(GiftView.ViewName));
        CloudBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView(CloudViewName));
        DeleteBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView(DeleteView.ViewName));
    }

    /// <summary>
    /// Captions and visibility are worked out here and not in Build, so they reflect the state at
    /// the time of showing, for instance the advert count.
    /// </summary>
    public override void ShowSelf()
    {
        ViewKit.PopIn(Bg);
        ViewKit.Caption(IdBtn).Content = string.Format(CultureInfo.InvariantCulture, "用户ID:{0}\n（点击复制）", GameModel.Instance.userId);
        ViewKit.Caption(GroupBtn).Content = string.Format(CultureInfo.InvariantCulture, "玩家Q群：{0}\n（点击复制）", Platform.Settings.PlayerGroup);

        // The group is offered to players who have watched an advert; the page only when it is a web page.
        GroupBtn.SetActive(AdsCounters.Lifetime() > 0 && Platform.Settings.PlayerGroup.Length > 0);
        // This is the same check WebPage.Open makes, so a blank or non-http(s) address hides the
        // button instead of leaving one that does nothing when pressed.
        StoreBtn.SetActive(WebPage.Parse(Platform.Settings.StorePageUrl) != null);
        // Visibility depends on whether the cloud view's template is registered, not on whether
        // cloud saving is enabled; when it is disabled the button stays and its caption says so.
        CloudBtn.SetActive(Templates.Has("Panel/" + CloudViewName));
        ViewKit.Caption(CloudBtn).Content = GameCloudData.IsEnabled ? "云存档" : "云存档（未开启）";
        // Sets the sound caption at once, since Build left it empty; the elapsed time is not used.
        OnUpdate(0f);
    }

    // The sound can also change elsewhere (the key of the save), so the caption follows the setting.
    protected override void OnUpdate(float deltaTime) => SoundTxt.Content = GameModel.Instance.sound ? SoundOn : SoundOff;

    private static void CopyUserId()
    {
        Platform.Clipboard.Text = GameModel.Instance.userId.ToString(CultureInfo.InvariantCulture);
        AlertTips.Show("用户ID已复制");
    }

    private static void OpenGroup()
    {
        // The group number is copied before the page is tried, so the player still has it when
        // WebPage.Open rejects the address and merely logs the setting's name.
        Platform.Clipboard.Text = Platform.Settings.PlayerGroup;
        AlertTips.Show("QQ群已复制");
        WebPage.Open("playerGroupUrl", Platform.Settings.PlayerGroupUrl);
    }
}
