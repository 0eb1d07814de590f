using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// A small popup beside the tap that chose a hero: the hero's name and level, one action button
/// ("上阵", "下阵", …) and, once the game has the hero screen, an info button. A press anywhere
/// outside the panel closes it.
/// </summary>
public sealed class PartnerBtnTip : BaseView
{
    public const string ViewName = "PartnerBtnTip";
    public const string InfoView = "PartnerView";
    public static readonly Vector2 PanelSize = new(320f, 200f);

    /// <summary>Where the panel opens relative to the tap: a little up and to the right, clear of the finger.</summary>
    public static readonly Vector2 Offset = new(20f, 30f);

    public required Image bg { get; init; }

    public required Text nameTxt { get; init; }

    public required Text levTxt { get; init; }

    public required Button actionBtn { get; init; }

    public required Button infoBtn { get; init; }

    public required Button mask { get; init; }

    private Callback? action;
    private PartnerVo? partner;

    public override Button? EscapeButton => mask;

    /// <summary>Opens the popup for <paramref name="vo"/> with an action button captioned <paramref name="text"/>.</summary>
    public static PartnerBtnTip? Show(string text, PartnerVo vo, Callback callback)
    {
        var view = GUIManager.Instance.OpenView<PartnerBtnTip>(ViewName);
        view?.SetData(text, vo, callback, Scene.Current?.Input.LastPosition ?? new Vector2(Scene.DesignWidth / 2f, Scene.DesignHeight / 2f));
        return view;
    }

    /// <summary>The panel's centre for a tap at <paramref name="point"/>: offset from it and kept inside the screen.</summary>
    public static Vector2 PanelCentre(Vector2 point)
    {
        var half = PanelSize / 2f;
        var centre = point + Offset + new Vector2(half.X, half.Y);
        return new Vector2(
            Math.Clamp(centre.X, half.X + 8f, Scene.DesignWidth - half.X - 8f),
            Math.Clamp(centre.Y, half.Y + 8f, Scene.DesignHeight - half.Y - 8f));
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0.01f);
        var bg = root.AddChild(new Image("bg") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        bg.Place(Vector2.Zero, Vector2.Zero, PanelSize);
        bg.Pivot = new Vector2(0.5f, 0.5f);
        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.BodySize, new Vector2(0f, 58f), new Vector2(290f, 40f));
        name.RichText = true;
        var lev = ViewKit.Label(bg, "levTxt", string.Empty, ViewKit.SmallSize, new Vector2(0f, 18f), new Vector2(290f, 34f), color: ViewKit.Mist);
        var act = ViewKit.JadeButton(bg, "actionBtn", string.Empty, new Vector2(-72f, -52f), new Vector2(136f, 70f));
        var info = ViewKit.LacquerButton(bg, "infoBtn", "详情", new Vector2(72f, -52f), new Vector2(136f, 70f));

        root.AddBehaviour(new PartnerBtnTip { bg = bg, nameTxt = name, levTxt = lev, actionBtn = act, infoBtn = info, mask = mask });
        return root;
    }

    protected override void Awake()
    {
        mask.OnClick.AddListener(CloseHandler);
        actionBtn.OnClick.AddListener(Act);
        infoBtn.OnClick.AddListener(OpenInfo);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public void SetData(string text, PartnerVo vo, Callback callback, Vector2 tap)
    {
        partner = vo;
        action = callback;
        ViewKit.Caption(actionBtn).Content = text;
        var color = vo.starCfg?.color ?? 0;
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? data_partnerList.Instance.getCfg(vo.id)?.name ?? string.Empty, color);
        levTxt.Content = string.Format(CultureInfo.InvariantCulture, "等级 {0}　{1}星", vo.GetLev(), vo.star);
        var hasInfo = Templates.Has("Panel/" + InfoView);
        infoBtn.SetActive(hasInfo);
        actionBtn.AnchoredPosition = new Vector2(hasInfo ? -72f : 0f, -52f);
        bg.AnchoredPosition = PanelCentre(tap);
    }

    // The popup closes before the action runs, so an action that opens another view finds it in front.
    private void Act()
    {
        var run = action;
        action = null;
        CloseHandler();
        run?.Invoke();
    }

    private void OpenInfo()
    {
        var vo = partner;
        CloseHandler();
        if (vo != null)
        {
            PartnerView.Open(vo);
        }
    }
}
