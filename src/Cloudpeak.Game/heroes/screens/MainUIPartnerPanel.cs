/*
 * Lists the owned heroes in a scrolling grid, narrowed by an element filter, with buttons to the
 * collections, the book and the bond tips. Build makes the node tree and hands its controls to the
 * behaviour, and Awake connects the buttons and the filter. Choosing a filter goes through
 * clickSelectHandler to UpdateData, which refills the shared voList from GetList, and the list
 * then uses Fill to bind each tile by index. The static GetRedPoint works from the models and not
 * from a panel, so the tab's dot needs no panel instance.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The main screen's hero tab: the owned heroes of the chosen element, lineup first then by star,
/// the ways to the pet and artifact collections and the hero book, each with its dot, and the
/// lineup's bond summary.
/// </summary>
public sealed class MainUIPartnerPanel : BaseItem
{
    public const string TemplateName = "Panel/MainUIPartnerPanel";
    public const int Columns = 4;
    /// <summary>
    /// The position is the element number that GetList compares with fetterId: 0 lets every hero
    /// through, and 1 to 5 select 金 to 土.
    /// </summary>
    public static readonly string[] FilterNames = ["全部", "金", "木", "水", "火", "土"];

    /// <summary>
    /// Static, so that code without a panel instance can walk the order last shown; UpdateData
    /// empties and refills this same list rather than replacing it.
    /// </summary>
    private static readonly RunState<List<long>> Listed = new(() => new());

    /// <summary>The element shown; 0 for all.</summary>
    public int selectType;

    /// <summary>The heroes listed, in display order; the hero screen's swipe walks it.</summary>
    public static List<long> voList => Listed.Value;

    public required CustomTab2 filter { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button petBtn { get; init; }

    public required Button carBtn { get; init; }

    public required Button bookBtn { get; init; }

    /// <summary>Shows what the lineup's shared elements add.</summary>
    public required Button fetterBtn { get; init; }

    public required Image petRedPoint { get; init; }

    public required Image carRedPoint { get; init; }

    public required Image bookRedPoint { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Node("MainUIPartnerPanel");
        root.Stretch();
        root.AddChild(new Image("bg") { SpriteName = "Textures/PartnerUI/fight_bg2", Color = ViewKit.Mist }).Stretch();
        root.AddChild(new Image("shade") { Color = ViewKit.Ink.WithAlpha(0.5f), RaycastTarget = false }).Stretch();

        // Between the main screen's top bar and its tab bar (and guide line).
        var body = root.AddChild(new Node("body"));
        MainUIContent.Fit(body);

        // Four buttons of 160 with three gaps of 16 take 688, which fits the 720 row.
        var buttons = body.AddChild(new Node("btns") { ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter } });
        buttons.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(720f, 76f));
        var size = new Vector2(160f, 72f);
        var pet = ViewKit.LacquerButton(buttons, "petBtn", "宠物", Vector2.Zero, size);
        var car = ViewKit.LacquerButton(buttons, "carBtn", "法宝", Vector2.Zero, size);
        var book = ViewKit.LacquerButton(buttons, "bookBtn", "图鉴", Vector2.Zero, size);
        var fetter = ViewKit.LacquerButton(buttons, "fetterBtn", "羁绊", Vector2.Zero, size);

        var tabs = CustomTab2.Build(body, "filter", new Vector2(108f, 60f));
        tabs.gap = 6f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -106f), Vector2.Zero);
        for (var i = 0; i < FilterNames.Length; i++)
        {
            tabs.AddItem(i, FilterNames[i]);
        }

        var frame = body.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false });
        // The top inset of 180 clears the filter tabs, which start 106 down and are 60 tall,
        // ending at 166.
        frame.Stretch(12f, 10f, 12f, 180f);
        var heroes = ScrollListAdapter.Build(frame, "list", PartnerItem.TemplateName, PartnerItem.Size, Columns, new Vector2(12f, 14f), new Vector4(10f, 10f, 10f, 10f));
        var empty = ViewKit.Label(frame, "emptyTxt", "还没有这一属性的英雄", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);

        root.AddBehaviour(new MainUIPartnerPanel
        {
            filter = tabs,
            list = heroes,
            emptyTxt = empty,
            petBtn = pet,
            carBtn = car,
            bookBtn = book,
            fetterBtn = fetter,
            petRedPoint = HeroKit.Dot(pet),
            carRedPoint = HeroKit.Dot(car),
            bookRedPoint = HeroKit.Dot(book),
        });
        return root;
    }

    /// <summary>The hero tab's dot: a collection or the book has something to do, or a hero can star up.</summary>
    [RedPoint("MainUIPartnerPanel")]
    public static bool GetRedPoint() =>
        PetCarView.GetPetRedPoint() || PetCarView.GetCarRedPoint() || PartnerBookView.GetRedPoint()
        || PartnerModel.Instance.partnerList.Any(id => PartnerVo.GetVo(id).GetRedPoint_Star());

    /// <summary>The owned heroes of an element (0 all): lineup first, then star colour, then star, then id.</summary>
    public static List<long> GetList(int element) =>
        PartnerModel.Instance.partnerList
            .Select(PartnerVo.GetVo)
            .Where(vo => element == 0 || vo.cfg?.fetterId == element)
            .OrderByDescending(vo => vo.sit > 0)
            .ThenByDescending(vo => vo.starCfg?.color ?? 0)
            .ThenByDescending(vo => vo.star)
            .ThenBy(vo => vo.id)
            .Select(vo => vo.id)
            .ToList();

    protected override void Awake()
    {
        petBtn.OnClick.AddListener(petHandler);
        carBtn.OnClick.AddListener(carHandler);
        bookBtn.OnClick.AddListener(bookBtnHandler);
        fetterBtn.OnClick.AddListener(DescTips.ShowFetter);
        // ShowSelf needs this in place before it sets the first index, since the first listing is
        // made through the callback.
        filter.callback = clickSelectHandler;
    }

    public override void ShowSelf()
    {
        // A negative index means no tab has been chosen yet. SetIndex(0) then stands in for the
        // direct call and reaches UpdateData through clickSelectHandler; later shows keep the
        // chosen element and only rebuild the list, without the scroll reset.
        if (filter.index < 0)
        {
            filter.SetIndex(0);
        }
        else
        {
            UpdateData();
        }
    }

    public void clickSelectHandler(int type)
    {
        selectType = type;
        UpdateData();
        // A newly chosen element starts at the top; an offset left from a longer list could lie
        // past the end of a shorter one.
        list.View.ScrollOffset = 0f;
    }

    public override void UpdateData()
    {
        var heroes = voList;
        // Refilled before SetData, because Fill looks heroes up in voList by index and the count
        // passed on must match it.
        heroes.Clear();
        heroes.AddRange(GetList(selectType));
        list.SetData(Fill, heroes.Count);
        emptyTxt.SetActive(heroes.Count == 0);
        // These three dots are worked out again with each listing and ignore the filter. A hero
        // that can star up counts in GetRedPoint but has no dot among these.
        petRedPoint.SetActive(PetCarView.GetPetRedPoint());
        carRedPoint.SetActive(PetCarView.GetCarRedPoint());
        bookRedPoint.SetActive(PartnerBookView.GetRedPoint());
    }

    private static void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<PartnerItem>()!.SetData(voList[index]);
    }

    public void petHandler() => PetCarView.Open(PetCarView.PetType);

    public void carHandler() => PetCarView.Open(PetCarView.CarType);

    public void bookBtnHandler() => GUIManager.Instance.OpenView(PartnerBookView.ViewName);
}
