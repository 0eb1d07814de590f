using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The big announcement of a new hero, pet, artifact or title. Announcements queue up and each
/// one shows when the previous one is closed; a tap anywhere closes it.
/// </summary>
public sealed partial class GoodGetView : BaseView
{
    public const string ViewName = "GoodGetView";
    private const int EntryTags = 4;

    // Rigs are drawn at battle size; the announcement shows them larger, feet kept in place.
    private const float FigureDisplayScale = 1.8f;

    /// <summary>The announcement on screen, as [kind, id].</summary>
    public long kind;
    public long id;

    private Node partnerNode = null!;
    private Node petNode = null!;
    private Node carNode = null!;
    private Node titleNode = null!;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0.94f);
        mask.Name = "closeMask";
        ViewKit.Label(root, "headTxt", "恭喜获得", ViewKit.TitleSize + 4f, new Vector2(0f, 520f), new Vector2(600f, 70f), color: ViewKit.Gold);
        ViewKit.Label(root, "hintTxt", "点击任意处继续", ViewKit.SmallSize, new Vector2(0f, -560f), new Vector2(600f, 50f), color: ViewKit.Mist);

        BuildPartner(root);

        var pet = Section(root, "petNode");
        var petModel = pet.AddChild(new Node("modelParent"));
        petModel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(420f, 420f));
        NameLabel(pet);

        var car = Section(root, "carNode");
        var carIcon = car.AddChild(new Image("icon") { RaycastTarget = false, PreserveAspect = true });
        carIcon.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(380f, 380f));
        NameLabel(car);

        var title = Section(root, "titleNode");
        var picture = title.AddChild(new Image("pic") { RaycastTarget = false });
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(480f, 160f));

        root.AddBehaviour<GoodGetView>();
        return root;
    }

    protected override void Awake()
    {
        partnerNode = Node.Get<Node>("partnerNode");
        petNode = Node.Get<Node>("petNode");
        carNode = Node.Get<Node>("carNode");
        titleNode = Node.Get<Node>("titleNode");
        Node.Get<Button>("closeMask").OnClick.AddListener(CloseHandler);
    }

    protected override void Start() => AdaptScreen();

    /// <summary>Closing shows the next announcement, if one waits.</summary>
    public override void CloseHandler()
    {
        base.CloseHandler();
        ShowNext();
    }

    /// <summary>Fills the view with one announcement; an unknown kind shows an empty popup.</summary>
    public void SetData(long getKind, long getId)
    {
        kind = getKind;
        id = getId;
        partnerNode.SetActive(false);
        petNode.SetActive(false);
        carNode.SetActive(false);
        titleNode.SetActive(false);
        switch (getKind)
        {
            case GameModel.GetKindPet:
                ShowPet(getId);
                break;
            case GameModel.GetKindCar:
                ShowCar(getId);
                break;
            case GameModel.GetKindPartner:
                ShowPartner(getId);
                break;
            case GameModel.GetKindTitle:
                titleNode.SetActive(true);
                var pic = titleNode.Get<Image>("pic");
                pic.SpriteName = "Title/" + getId;
                pic.SetNativeSize();
                break;
        }
    }

    static partial void ShowNextWhenIdle()
    {
        if (!GUIManager.Instance.IsOpen(ViewName))
        {
            ShowNext();
        }
    }

    private static void ShowNext()
    {
        if (goodsList.Count == 0)
        {
            return;
        }

        var next = goodsList[0];
        goodsList.RemoveAt(0);
        GUIManager.Instance.OpenView<GoodGetView>(ViewName)?.SetData(next[0], next[1]);
    }

    private void ShowPet(long goodId)
    {
        var cfg = data_goods.Instance.getCfg(goodId);
        petNode.SetActive(true);
        petNode.Get<Text>("nameTxt").Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        ReplaceFigure(petNode.Get<Node>("modelParent"), "Pet/" + cfg?.icon, 1f * FigureDisplayScale);
    }

    private void ShowCar(long goodId)
    {
        var cfg = data_goods.Instance.getCfg(goodId);
        carNode.SetActive(true);
        carNode.Get<Text>("nameTxt").Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        carNode.Get<Image>("icon").SpriteName = "Magic/" + cfg?.icon;
    }

    private void ShowPartner(long partnerId)
    {
        partnerNode.SetActive(true);
        var cfg = data_partnerList.Instance.getCfg(partnerId);
        var roster = GameModel.Instance.Roster;
        var star = roster?.GetPartnerStar(partnerId) ?? 0;
        var starColor = data_partnerStar.Instance.getCfg(partnerId, star)?.color ?? 0;

        partnerNode.Get<Text>("nameBg/nameTxt").Content = cfg?.name ?? string.Empty;
        var nameBg = partnerNode.Get<Image>("nameBg");
        nameBg.SpriteName = "Textures/PartnerUI/colorName" + UITool.GetPartnerBg(starColor);
        nameBg.SetNativeSize();
        partnerNode.Get<Node>("starList").GetBehaviour<StarList>()!.SetStar(star);
        partnerNode.Get<Image>("typeIcon").SpriteName = "Textures/PartnerUI/partnerType" + cfg?.fetterId;
        partnerNode.Get<Image>("fetterIcon").SpriteName = "Textures/PartnerUI/fetterIcon" + cfg?.type;

        var model = (cfg?.model ?? 0) % 1000;
        ReplaceFigure(partnerNode.Get<Node>("figureParent"), $"Model/{model:000}/act_SkeletonData", data_modelScale.Instance.GetScale(model) * FigureDisplayScale);

        var entries = roster?.GetPartnerEntries(partnerId) ?? [];
        for (var i = 0; i < EntryTags; i++)
        {
            var tag = partnerNode.Get<Image>("entries/tag" + i);
            var entry = i < entries.Count ? data_partnerEntry.Instance.cfgs.GetValueOrDefault(entries[i]) : null;
            tag.SetActive(entry != null);
            if (entry != null)
            {
                tag.SpriteName = "Textures/PartnerUI/tjBg" + entry.color;
                tag.Get<Text>("Text").Content = entry.name;
            }
        }
    }

    private static void BuildPartner(Node root)
    {
        var partner = Section(root, "partnerNode");
        var figureParent = partner.AddChild(new Node("figureParent"));
        figureParent.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(520f, 620f));

        var nameBg = partner.AddChild(new Image("nameBg") { Type = ImageType.Sliced, RaycastTarget = false });
        nameBg.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(360f, 80f));
        nameBg.Pivot = new Vector2(0.5f, 0.5f);
        var name = ViewKit.Label(nameBg, "nameTxt", string.Empty, ViewKit.TitleSize, Vector2.Zero, new Vector2(340f, 70f), color: ViewKit.Paper);
        name.Stretch();

        var stars = StarList.Build(partner, "starList", 10, 36f, 4f);
        stars.Node.AnchoredPosition = new Vector2(0f, -370f);

        var type = partner.AddChild(new Image("typeIcon") { RaycastTarget = false });
        type.Place(new Vector2(0.5f, 0.5f), new Vector2(-230f, -300f), new Vector2(72f, 72f));
        type.Pivot = new Vector2(0.5f, 0.5f);
        var fetter = partner.AddChild(new Image("fetterIcon") { RaycastTarget = false });
        fetter.Place(new Vector2(0.5f, 0.5f), new Vector2(230f, -300f), new Vector2(72f, 72f));
        fetter.Pivot = new Vector2(0.5f, 0.5f);

        var entries = partner.AddChild(new Node("entries"));
        entries.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -440f), new Vector2(680f, 56f));
        entries.Pivot = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < EntryTags; i++)
        {
            var tag = entries.AddChild(new Image("tag" + i) { Type = ImageType.Sliced, RaycastTarget = false });
            tag.Place(new Vector2(0.5f, 0.5f), new Vector2(-255f + (i * 170f), 0f), new Vector2(160f, 52f));
            tag.Pivot = new Vector2(0.5f, 0.5f);
            var text = ViewKit.Label(tag, "Text", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(150f, 48f));
            text.Stretch();
        }
    }

    /// <summary>Puts a fresh figure, feet at the bottom of parent, in place of the one shown before.</summary>
    private static void ReplaceFigure(Node parent, string rigName, float scale)
    {
        foreach (var old in parent.Children.ToList())
        {
            old.Destroy();
        }

        var figure = parent.AddChild(new FigureNode(rigName, "figure"));
        figure.Place(new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        figure.Scale = new Vector2(scale, scale);
    }

    private static Node Section(Node root, string name)
    {
        var section = root.AddChild(new Node(name));
        section.Stretch();
        section.SetActive(false);
        return section;
    }

    private static void NameLabel(Node section) =>
        ViewKit.Label(section, "nameTxt", string.Empty, ViewKit.TitleSize, new Vector2(0f, -240f), new Vector2(600f, 70f));
}
