/*
 * Shows a popup of one hero's figures, which are computed when it is drawn and not kept in the
 * view. PartnerView opens it and calls SetData, which stores the hero and runs ShowSelf; that
 * fills the rate bars, then one text block made of the work talents followed by the battle
 * attributes from BattleRows. Without a hero ShowSelf draws nothing, so the data has to arrive
 * through SetData. It closes by its button, wired in Awake, or by a tap on the backdrop, wired in
 * Build.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A hero's rates, work talents, battle attributes, element and school.</summary>
public sealed class PartnerProTips : BaseView
{
    public const string ViewName = "PartnerProTips";
    /// <summary>
    /// The five slots are filled by position in ShowSelf, in the order Stone, Drug, Ware, Dan, Qi;
    /// reordering the lines here means reordering the arguments there. The two closing line breaks
    /// leave a blank line before the attribute block.
    /// </summary>
    public const string TalentFormat = "挖矿天赋：<color=#00FF00>{0}</color>\n种田天赋：<color=#00FF00>{1}</color>\n历练天赋：<color=#00FF00>{2}</color>\n炼丹天赋：<color=#00FF00>{3}</color>\n炼器天赋：<color=#00FF00>{4}</color>\n\n";

    public PartnerVo? vo;

    public required Text nameTxt { get; init; }

    public required IReadOnlyList<(Image Fill, Text Caption)> bars { get; init; }

    public required Text proTxt { get; init; }

    public required Text typeTxt { get; init; }

    public required Text jobTxt { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    /// <summary>
    /// Takes the hero's fetterId, as SchoolName below takes its type. Both have a catch-all last
    /// case, so the 0 that ShowSelf passes for a hero without a cfg row also gets the last name.
    /// </summary>
    public static string ElementName(long element) => element switch { 1 => "金", 2 => "木", 3 => "水", 4 => "火", _ => "土" };

    public static string SchoolName(long school) => school switch { 1 => "武修", 2 => "体修", 3 => "剑修", 4 => "灵修", _ => "术修" };

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0.7f);
        mask.Name = "closeMask";
        var bg = ViewKit.Panel(root, "bg", new Vector2(660f, 1000f));
        var close = ViewKit.CloseButton(bg);
        var top = new Vector2(0.5f, 1f);
        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.TitleSize - 4f, Vector2.Zero, new Vector2(500f, 56f));
        name.Place(top, new Vector2(0f, -40f), new Vector2(500f, 56f));
        var type = ViewKit.Label(bg, "typeTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(260f, 40f), TextAnchor.MiddleLeft);
        type.Place(new Vector2(0f, 1f), new Vector2(40f, -110f), new Vector2(260f, 40f));
        var job = ViewKit.Label(bg, "jobTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(260f, 40f), TextAnchor.MiddleRight);
        job.Place(new Vector2(1f, 1f), new Vector2(-40f, -110f), new Vector2(260f, 40f));
        var bars = new List<(Image, Text)>();
        string[] labels = ["血量资质", "攻击资质", "防御资质"];
        for (var i = 0; i < 3; i++)
        {
            // Rows step down by 44 units, at -170, -214 and -258, and the bar below uses the same
            // formula so that caption and bar stay level. The text block starts at -320, under the
            // third row.
            ViewKit.Label(bg, "barName" + i, labels[i], 22f, Vector2.Zero, new Vector2(130f, 34f)).Place(top, new Vector2(-230f, -170f - (i * 44f)), new Vector2(130f, 34f));
            bars.Add(HeroKit.Bar(bg, "bar" + i, top, new Vector2(60f, -170f - (i * 44f)), new Vector2(440f, 32f)));
        }

        var pro = HeroKit.Block(bg, "proTxt", top, new Vector2(0f, -320f), new Vector2(560f, 640f));
        root.AddBehaviour(new PartnerProTips { bg = bg, nameTxt = name, bars = bars, proTxt = pro, typeTxt = type, jobTxt = job, closeBtn = close });
        // Wired to the manager by view name because the mask is not handed to the behaviour, so
        // Awake has no reference to it.
        mask.OnClick.AddListener(() => GUIManager.Instance.CloseView(ViewName));
        return root;
    }

    protected override void Awake() => closeBtn.OnClick.AddListener(CloseHandler);

    public void SetData(PartnerVo hero)
    {
        vo = hero;
        ShowSelf();
    }

    public override void ShowSelf()
    {
        // A show that comes before SetData finds no hero and leaves the panel as it was built.
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        ViewKit.PopIn(bg);
        nameTxt.Content = UITool.ColorStr(hero.cfg?.name ?? string.Empty, hero.starCfg?.color ?? 0);
        PetInfoView.ShowRates(bars, hero.cfg?.proRate ?? []);
        var talents = string.Format(
            CultureInfo.InvariantCulture,
            TalentFormat,
            UITool.ShowValue(hero.GetTalent(ClanType.Stone), true),
            UITool.ShowValue(hero.GetTalent(ClanType.Drug), true),
            UITool.ShowValue(hero.GetTalent(ClanType.Ware), true),
            UITool.ShowValue(hero.GetTalent(ClanType.Dan), true),
            UITool.ShowValue(hero.GetTalent(ClanType.Qi), true));
        proTxt.Content = talents + "英雄属性：\n" + BattleRows(hero);
        typeTxt.Content = "属性：" + ElementName(hero.cfg?.fetterId ?? 0);
        jobTxt.Content = "职业：" + SchoolName(hero.cfg?.type ?? 0);
    }

    // One line per attribute the battle bundle holds, in the shared attribute order.
    private static string BattleRows(PartnerVo hero)
    {
        // The result is dropped, so the call can only matter for what it does inside FightModel.
        // PartnerView.UpdateData makes the same two calls in the same order; keep them paired.
        FightModel.Instance.GetRoleAttsVo();
        var atts = FightModel.Instance.GetPartnerAttsVo(hero);
        var rows = new List<List<long>>();
        for (long kind = 1; kind <= 20; kind++)
        {
            // Kinds without a value are left out. The others become a pair of kind and whole
            // number, with halves going to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            var value = atts.Get(kind);
            if (value != 0)
            {
                rows.Add([kind, (long)Math.Round(value, MidpointRounding.ToEven)]);
            }
        }

        return UITool.ShowAttsList(rows, "\n");
    }
}
