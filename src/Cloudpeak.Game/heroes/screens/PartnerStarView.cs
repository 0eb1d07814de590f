/*
 * Compares a hero's present star with the next one and performs the star-up. SetData stores the
 * hero, finds the item that counts as its copies and asks for a redraw; UpdateData fills the left
 * side from the current star row and the right side from the row one star higher. upBtnHandler
 * checks the conditions again, takes the copies, raises the star and redraws. The price comes from
 * the current row and the gains from the next one. ShowSelf only plays the opening animation, so
 * the content depends on SetData.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>Star-up: the hero's star now and next, what each gives, and the copies of the hero it costs.</summary>
public sealed class PartnerStarView : BaseView
{
    public const string ViewName = "PartnerStarView";
    private const string StarFormat = "英雄属性加成：<color=#00FF00>{0}%</color>\n全局属性：\n{1}";

    public PartnerVo? vo;
    /// <summary>
    /// Item id of the hero's copies, or 0 when data_partnerGood has no row for the hero; 0 leaves
    /// the cost item unfilled and makes upBtnHandler return.
    /// </summary>
    public long goodId;

    public required Text leftTxt { get; init; }

    public required StarList leftStars { get; init; }

    public required Text leftProTxt { get; init; }

    public required Text rightTxt { get; init; }

    public required StarList rightStars { get; init; }

    public required Text rightProTxt { get; init; }

    public required GoodsItem costItem { get; init; }

    public required Text costTxt { get; init; }

    public required Button upBtn { get; init; }

    public required Image redPoint { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 820f));
        ViewKit.Title(bg, "升星");
        var close = ViewKit.CloseButton(bg);
        var top = new Vector2(0.5f, 1f);
        // The halves are 310 wide and centred 170 to either side, so they span -325 to -15 and 15
        // to 325 inside the 700 wide panel, with the arrow over the gap.
        var (leftTxt, leftStars, leftPro) = Side(bg, "left", -170f);
        var (rightTxt, rightStars, rightPro) = Side(bg, "right", 170f);
        ViewKit.Label(bg, "arrow", "→", ViewKit.TitleSize, Vector2.Zero, new Vector2(40f, 60f), color: ViewKit.Gold).Place(top, new Vector2(0f, -200f), new Vector2(40f, 60f));

        var bottom = new Vector2(0.5f, 0f);
        var cost = HeroKit.Goods(bg, "costItem", bottom, new Vector2(0f, 210f));
        var costTxt = ViewKit.Label(bg, "costTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 40f));
        costTxt.Place(bottom, new Vector2(0f, 160f), new Vector2(600f, 40f));
        var up = ViewKit.JadeButton(bg, "upBtn", "升星", Vector2.Zero);
        up.Place(bottom, new Vector2(0f, 50f), new Vector2(240f, 84f));
        root.AddBehaviour(new PartnerStarView
        {
            bg = bg,
            leftTxt = leftTxt,
            leftStars = leftStars,
            leftProTxt = leftPro,
            rightTxt = rightTxt,
            rightStars = rightStars,
            rightProTxt = rightPro,
            costItem = cost,
            costTxt = costTxt,
            upBtn = up,
            redPoint = HeroKit.Dot(up),
            closeBtn = close,
        });
        return root;
    }

    /// <summary>
    /// Builds one half and returns its three parts for Build to assign; name is the prefix of the
    /// node names, so "left" gives leftTxt, leftStars and leftProTxt.
    /// </summary>
    private static (Text Name, StarList Stars, Text Pro) Side(Node bg, string name, float x)
    {
        var top = new Vector2(0.5f, 1f);
        var title = ViewKit.Label(bg, name + "Txt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(310f, 44f));
        title.Place(top, new Vector2(x, -70f), new Vector2(310f, 44f));
        title.MinFontSize = 20f;
        var stars = StarList.Build(bg, name + "Stars", 10, 26f, 2f);
        stars.Node.Place(top, new Vector2(x, -122f), stars.Node.SizeDelta);
        var pro = HeroKit.Block(bg, name + "ProTxt", top, new Vector2(x, -160f), new Vector2(310f, 300f));
        return (title, stars, pro);
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public void SetData(PartnerVo hero)
    {
        vo = hero;
        goodId = data_partnerGood.Instance.GetCfgById(hero.id)?.goodId ?? 0;
        Refresh();
    }

    public override void UpdateData()
    {
        var hero = vo;
        // The left side and the price both need the current star row, so without one nothing is
        // redrawn.
        if (hero?.starCfg == null)
        {
            return;
        }

        var name = hero.cfg?.name ?? string.Empty;
        var current = hero.starCfg;
        leftTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", name, hero.GetLev());
        leftStars.SetStar(hero.star);
        leftProTxt.Content = StarText(current);
        var next = data_partnerStar.Instance.getCfg(hero.id, hero.star + 1);
        // Set before the full-star branch returns, so that the cost item is also told when there
        // is nothing left to buy.
        costItem.SetIsPop(next != null && goodId > 0);
        if (next == null)
        {
            rightTxt.Content = "已满星";
            rightStars.SetStar(0);
            rightProTxt.Content = string.Empty;
            upBtn.SetActive(false);
            costTxt.Content = string.Empty;
            return;
        }

        // A star-up leaves the level alone, so both sides carry the same title.
        rightTxt.Content = leftTxt.Content;
        rightStars.SetStar(next.star);
        rightProTxt.Content = StarText(next) + string.Format(CultureInfo.InvariantCulture, "\n获得图鉴积分：<color=#00FF00>{0}</color>", next.bookScore);
        if (goodId > 0)
        {
            costItem.SetData(goodId, 0, 0);
            // Comes after SetData, which is given zeros for its other arguments; the owned and
            // needed copies are written here. The need is read from the current row, not from
            // next.
            costItem.SetNumTxt(UITool.ShowNeedNumber(GameModel.Instance.GetGoodsNumber(goodId), current.need_num));
        }

        // Here a next row exists but the star limit forbids it. With a limit of 5, a hero at 5
        // stars still sees the gains of star 6, but gets the hint about the sect level in place of
        // the button.
        var capped = hero.star >= PartnerVo.maxStar;
        costTxt.Content = capped ? "提升宗门等级可继续升星" : string.Empty;
        upBtn.SetActive(!capped);
        redPoint.SetActive(hero.GetRedPoint_Star());
    }

    /// <summary>
    /// proAdd is in hundredths of a percent: 1500 is shown as 15 before the percent sign of the
    /// format. Dividing by 100.0 keeps the fraction, so 1250 gives 12.5.
    /// </summary>
    private static string StarText(PartnerStarCfg row) =>
        string.Format(CultureInfo.InvariantCulture, StarFormat, UITool.ShowValue(row.proAdd / 100.0, true), UITool.ShowAttsList(row.atts, "\n"));

    /// <summary>Raises the star with copies of the hero; the next row, the cap and the copies are read again at the press.</summary>
    public void upBtnHandler()
    {
        var hero = vo;
        var current = hero?.starCfg;
        // These cases return silently, while too few copies, checked next, gets a message. The
        // checks do not lean on the button being hidden.
        if (hero == null || current == null || goodId <= 0 || hero.star >= PartnerVo.maxStar
            || data_partnerStar.Instance.getCfg(hero.id, hero.star + 1) == null)
        {
            return;
        }

        if (GameModel.Instance.GetGoodsNumber(goodId) < current.need_num)
        {
            AlertView.Show("数量不足");
            return;
        }

        // current was read before the star changes, so the copies taken are those of the star
        // being left; SetStar then moves the hero to the row that was checked above.
        GameModel.Instance.AddGoodsToBag(goodId, -current.need_num);
        hero.SetStar(hero.star + 1);
        GameModel.Instance.Update = true;
        AlertView.Show("升星成功");
        SoundManager.Instance?.PlaySuccess();
        Refresh();
    }
}
