using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The store platform's own screens, drawn above every game view: the account login and the
/// age-range choice. Each builder hands back its parts; <see cref="ServicesStorePlatform"/> wires the buttons.
/// </summary>
internal static class StoreScreens
{
    public const string LoginName = "StoreLoginDialog";
    public const string ComplianceName = "StoreComplianceDialog";

    /// <summary>In front of the game's views, which stack upwards from 20 in steps of 10.</summary>
    public const int SortingOrder = 1_000_000;

    /// <summary>How far the close mark sits inside the panel's corner.</summary>
    public const float CloseInset = 8f;

    /// <summary>Design units of rim on each side of a field: over a pixel even in a 320 x 480 window.</summary>
    public const float RimWidth = 4f;

    /// <summary>The rim around the field that has the keyboard.</summary>
    public const float FocusedRimWidth = 6f;

    /// <summary>The age ranges offered, as the services number them, oldest first.</summary>
    public static readonly (int Range, string Caption)[] AgeRanges =
    {
        (4, "18岁及以上"),
        (3, "16至17岁"),
        (2, "8至15岁"),
        (1, "8岁以下"),
    };

    /// <summary>The login screen's root and the parts the platform wires.</summary>
    public sealed record LoginScreen(Node Root, InputField Name, InputField Password, Text Error, Button Login, Button Guest, Button Close);

    /// <summary>The age screen's root and its parts: a button per age range, by range, and the reply shown in their place.</summary>
    public sealed record ComplianceScreen(Node Root, Node Ranges, IReadOnlyDictionary<int, Button> RangeButtons, Text Message, Button Exit, Button Ok, Button Close);

    public static LoginScreen BuildLogin(Node parent)
    {
        // The lower half of the screen, so the game's title and clock stay in view above it and the
        // health notice at the foot below it.
        var root = Root(parent, LoginName);
        var panel = ViewKit.Panel(root, "panel", new Vector2(640f, 560f), new Vector2(0f, -272f));
        ViewKit.Title(panel, "TapTap 登录");
        ViewKit.Label(panel, "hintTxt", "登录后即可游戏并使用云存档；新账号名会自动注册", ViewKit.SmallSize - 2f, new Vector2(0f, 190f), new Vector2(580f, 44f), color: ViewKit.Mist);

        var name = Input(panel, "nameInput", "账号（1至20个字）", new Vector2(0f, 108f), 20);
        var password = Input(panel, "passwordInput", "密码（6至64位）", new Vector2(0f, 12f), 64);
        password.MaskCharacter = '•';

        var error = ViewKit.Label(panel, "errorTxt", string.Empty, ViewKit.SmallSize, new Vector2(0f, -62f), new Vector2(580f, 44f), color: ViewKit.Cinnabar);
        error.Wrap = false;

        var login = ViewKit.JadeButton(panel, "loginBtn", "登录", new Vector2(-140f, -145f), new Vector2(240f, 88f));
        var guest = ViewKit.LacquerButton(panel, "guestBtn", "游客进入", new Vector2(140f, -145f), new Vector2(240f, 88f));
        ViewKit.Label(panel, "noteTxt", "游客账号保存在本机", ViewKit.SmallSize - 4f, new Vector2(0f, -222f), new Vector2(580f, 40f), color: ViewKit.Mist.WithAlpha(0.75f));
        var close = CloseButton(panel);
        return new LoginScreen(root, name, password, error, login, guest, close);
    }

    public static ComplianceScreen BuildCompliance(Node parent)
    {
        // The login's place and size: below the first screen's clock and divider, above the health notice.
        var root = Root(parent, ComplianceName);
        var panel = ViewKit.Panel(root, "panel", new Vector2(640f, 560f), new Vector2(0f, -272f));
        ViewKit.Title(panel, "健康游戏提示");
        var ask = ViewKit.Label(panel, "askTxt", "根据国家防沉迷规定，请如实选择您的年龄段：", ViewKit.SmallSize, new Vector2(0f, 205f), new Vector2(580f, 56f));
        ask.Wrap = true;

        var ranges = panel.AddChild(new Node("ranges"));
        ranges.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -5f), new Vector2(560f, 340f));
        var buttons = new Dictionary<int, Button>();
        for (var i = 0; i < AgeRanges.Length; i++)
        {
            var (range, caption) = AgeRanges[i];
            var size = new Vector2(420f, 70f);
            var button = i == 0 ? ViewKit.JadeButton(ranges, "age" + range, caption, Vector2.Zero, size) : ViewKit.LacquerButton(ranges, "age" + range, caption, Vector2.Zero, size);
            button.AnchoredPosition = new Vector2(0f, 123f - (i * 82f));
            buttons.Add(range, button);
        }

        var message = ViewKit.Label(panel, "messageTxt", string.Empty, ViewKit.BodySize, new Vector2(0f, 10f), new Vector2(560f, 300f));
        message.Wrap = true;
        message.SetActive(false);

        var exit = ViewKit.LacquerButton(panel, "exitBtn", "退出登录", new Vector2(0f, -222f), new Vector2(260f, 76f));
        var ok = ViewKit.JadeButton(panel, "okBtn", "知道了", new Vector2(0f, -222f), new Vector2(260f, 76f));
        ok.SetActive(false);
        var close = CloseButton(panel);
        return new ComplianceScreen(root, ranges, buttons, message, exit, ok, close);
    }

    /// <summary>The close mark inside the panel's top-right corner, within its frame.</summary>
    private static Button CloseButton(Node panel)
    {
        var button = ViewKit.CloseButton(panel);
        button.AnchoredPosition = new Vector2(-CloseInset, -CloseInset);
        return button;
    }

    private static Node Root(Node parent, string name)
    {
        var root = parent.AddChild(new Node(name));
        root.Stretch();
        root.SortingOrder = SortingOrder;
        // Invisible, but it keeps taps from reaching the game's views while the platform asks.
        ViewKit.Backdrop(root, 0f);
        return root;
    }

    private static InputField Input(Node panel, string name, string placeholder, Vector2 position, int limit)
    {
        // The rim is the field's edge: thick enough to stay a whole pixel at the smallest window,
        // and brighter and wider around the field that has the keyboard.
        var fieldSize = new Vector2(500f, 84f);
        var rim = panel.AddChild(new Image(name + "Rim") { RaycastTarget = false });
        rim.Place(new Vector2(0.5f, 0.5f), position, fieldSize);
        rim.Pivot = new Vector2(0.5f, 0.5f);
        var field = panel.AddChild(new InputField(name, ViewKit.BodySize) { Color = ViewKit.Ink, CharacterLimit = limit });
        field.Place(new Vector2(0.5f, 0.5f), position, fieldSize);
        field.Pivot = new Vector2(0.5f, 0.5f);
        field.Placeholder.Content = placeholder;
        field.TextComponent.Color = ViewKit.Paper;

        void ShowFocus(bool focused)
        {
            var width = focused ? FocusedRimWidth : RimWidth;
            rim.SizeDelta = fieldSize + new Vector2(2f * width, 2f * width);
            rim.Color = focused ? ViewKit.Gold : ViewKit.Gold.WithAlpha(0.55f);
        }

        field.FocusChanged += ShowFocus;
        ShowFocus(false);
        return field;
    }
}
