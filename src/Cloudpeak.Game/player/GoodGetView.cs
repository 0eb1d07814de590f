/*
 * Builds the announcement popup and fills it from the static queue that AddGoods feeds. Build lays
 * out one hidden section per kind and hands the nodes to a GoodGetView behaviour; SetData later
 * turns on the section that matches the kind. A queued pair reaches the screen by one of two ways,
 * both through ShowNext: ShowNextWhenIdle when the popup is not open, or CloseHandler when the
 * player dismisses the one before. Names and pictures are read from the config tables and the hero
 * roster at the moment of showing, not when the pair was queued.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Layout;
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
    /// <summary>
    /// Shared by BuildPartner, which creates this many tags, and ShowPartner, which fills them;
    /// entries of a hero past the fourth are not shown.
    /// </summary>
    private const int EntryTags = 4;

    // Rigs are drawn at battle size; the announcement shows them larger, feet kept in place.
    private const float FigureDisplayScale = 1.8f;

    /// <summary>The announcement on screen, as [kind, id].</summary>
    public long kind;
    /// <summary>
    /// Read according to kind: a goods id for a pet or artifact, a hero id for a hero, and the
    /// number in the picture's name for a title.
    /// </summary>
    public long id;

    public required Button CloseMask { get; init; }

    public required PartnerParts Partner { get; init; }

    public required PetParts Pet { get; init; }

    public required CarParts Car { get; init; }

    public required TitleParts Title { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        // The pictures laid over this mask have RaycastTarget off, so a tap on them still reaches
        // the mask and closes the popup.
        var mask = ViewKit.BackdropButton(root, 0.94f);
        mask.Name = "closeMask";
        ViewKit.Label(root, "headTxt", "恭喜获得", ViewKit.TitleSize + 4f, new Vector2(0f, 520f), new Vector2(600f, 70f), color: ViewKit.Gold);
        ViewKit.Label(root, "hintTxt", "点击任意处继续", ViewKit.SmallSize, new Vector2(0f, -560f), new Vector2(600f, 50f), color: ViewKit.Mist);

        var partner = BuildPartner(root);

        var pet = Section(root, "petNode");
        var petModel = pet.AddChild(new Node("modelParent"));
        petModel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(420f, 420f));
        var petName = NameLabel(pet);

        var car = Section(root, "carNode");
        var carIcon = car.AddChild(new Image("icon") { RaycastTarget = false, PreserveAspect = true });
        carIcon.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(380f, 380f));
        var carName = NameLabel(car);

        var title = Section(root, "titleNode");
        var picture = title.AddChild(new Image("pic") { RaycastTarget = false });
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(480f, 160f));

        // Attached last, because the behaviour's required parts must all exist by then.
        root.AddBehaviour(new GoodGetView
        {
            CloseMask = mask,
            Partner = partner,
            Pet = new PetParts(pet, petModel, petName),
            Car = new CarParts(car, carIcon, carName),
            Title = new TitleParts(title, picture),
        });
        return root;
    }

    protected override void Awake() => CloseMask.OnClick.AddListener(CloseHandler);

    protected override void Start() => AdaptScreen();

    /// <summary>Closing shows the next announcement, if one waits.</summary>
    public override void CloseHandler()
    {
        // The close has to come first: ShowNext opens a view under this same name, and in the
        // reverse order the close would fall on the announcement just opened.
        base.CloseHandler();
        // Goes straight to ShowNext rather than ShowNextWhenIdle, so moving on does not depend on
        // whether the manager already reports the view as closed.
        ShowNext();
    }

    /// <summary>Fills the view with one announcement; an unknown kind shows an empty popup.</summary>
    public void SetData(long getKind, long getId)
    {
        kind = getKind;
        id = getId;
        // Hiding all four first keeps a section from an earlier call from staying beside the new
        // one, and leaves just the heading and hint for an unknown kind.
        Partner.Section.SetActive(false);
        Pet.Section.SetActive(false);
        Car.Section.SetActive(false);
        Title.Section.SetActive(false);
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
                Title.Section.SetActive(true);
                // The id goes into the sprite name without a table lookup: title 7 shows
                // "Title/7". The native size is taken after the sprite is set, and replaces the
                // size given in Build.
                Title.Picture.SpriteName = "Title/" + getId;
                Title.Picture.SetNativeSize();
                break;
        }
    }

    static partial void ShowNextWhenIdle()
    {
        // When the popup is already open the pair simply stays queued, and CloseHandler picks it
        // up. Two new pets in one reward thus open the popup once, and the second waits for the
        // tap.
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
        // Taken from the front and removed before the view opens, so announcements keep their
        // order of arrival and the next call finds the following pair.
        goodsList.RemoveAt(0);
        GUIManager.Instance.OpenView<GoodGetView>(ViewName)?.SetData(next[0], next[1]);
    }

    private void ShowPet(long goodId)
    {
        var cfg = data_goods.Instance.getCfg(goodId);
        Pet.Section.SetActive(true);
        // A goods id the table lacks gives a blank name, and the null icon below adds nothing to
        // the rig name, leaving "Pet/".
        Pet.NameTxt.Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        // Pets have no scale table, unlike heroes, so the factor is 1 and the figure is drawn at
        // 1.8.
        ReplaceFigure(Pet.ModelParent, "Pet/" + cfg?.icon, 1f * FigureDisplayScale);
    }

    private void ShowCar(long goodId)
    {
        var cfg = data_goods.Instance.getCfg(goodId);
        Car.Section.SetActive(true);
        Car.NameTxt.Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        Car.Icon.SpriteName = "Magic/" + cfg?.icon;
    }

    private void ShowPartner(long partnerId)
    {
        var parts = Partner;
        parts.Section.SetActive(true);
        var cfg = data_partnerList.Instance.getCfg(partnerId);
        var roster = GameModel.Instance.Roster;
        // Star and entries come from the roster, so the hero must join it before being announced;
        // RouteGoods calls AddPartnerList ahead of AddGoods for this.
        var star = roster.GetPartnerStar(partnerId);
        // Falls back to colour 0 when the table has no row for this hero at this star.
        var starColor = data_partnerStar.Instance.getCfg(partnerId, star)?.color ?? 0;

        parts.NameTxt.Content = cfg?.name ?? string.Empty;
        parts.NameBg.SpriteName = "Textures/PartnerUI/colorName" + UITool.GetPartnerBg(starColor);
        parts.NameBg.SetNativeSize();
        parts.Stars.SetStar(star);
        parts.TypeIcon.SpriteName = "Textures/PartnerUI/partnerType" + cfg?.fetterId;
        parts.FetterIcon.SpriteName = "Textures/PartnerUI/fetterIcon" + cfg?.type;

        // Keeps the last three digits of the model number, padded below to three places: 12045
        // becomes 45 and loads "Model/045/act_SkeletonData". A hero missing from the table gives
        // model 0.
        var model = (cfg?.model ?? 0) % 1000;
        ReplaceFigure(parts.FigureParent, $"Model/{model:000}/act_SkeletonData", data_modelScale.Instance.GetScale(model) * FigureDisplayScale);

        // The entries row centres the tags it shows.
        var entries = roster.GetPartnerEntries(partnerId);
        // Runs over the tags, not the entries, so unused ones are switched off: with two entries,
        // tags 0 and 1 are filled and 2 and 3 hidden. An entry id the table lacks hides its own
        // tag too.
        for (var i = 0; i < EntryTags; i++)
        {
            var tag = parts.Tags[i];
            var entry = i < entries.Count ? data_partnerEntry.Instance.cfgs.GetValueOrDefault(entries[i]) : null;
            tag.Tag.SetActive(entry != null);
            if (entry != null)
            {
                tag.Tag.SpriteName = "Textures/PartnerUI/tjBg" + entry.color;
                tag.Text.Content = entry.name;
            }
        }
    }

    private static PartnerParts BuildPartner(Node root)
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

        var entries = partner.AddChild(new Node("entries")
        {
            ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter },
        });
        entries.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -440f), new Vector2(680f, 56f));
        entries.Pivot = new Vector2(0.5f, 0.5f);
        var tags = new EntryTag[EntryTags];
        for (var i = 0; i < EntryTags; i++)
        {
            var tag = entries.AddChild(new Image("tag" + i) { Type = ImageType.Sliced, RaycastTarget = false });
            tag.SizeDelta = new Vector2(160f, 52f);
            var text = ViewKit.Label(tag, "Text", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(150f, 48f));
            text.Stretch();
            // Lets a long entry name shrink to this size to fit the tag.
            text.MinFontSize = 18f;
            // Array order equals child order in the row, so a hero's entries appear in the
            // roster's order.
            tags[i] = new EntryTag(tag, text);
        }

        return new PartnerParts(partner, figureParent, nameBg, name, stars, type, fetter, tags);
    }

    /// <summary>Puts a fresh figure, feet at the bottom of parent, in place of the one shown before.</summary>
    private static void ReplaceFigure(Node parent, string rigName, float scale)
    {
        // Loops over a copy, since destroying a child may change the list being walked. Everything
        // under parent goes, so it must hold nothing but the figure.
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
        // Starts hidden, so a freshly built popup shows no section until SetData picks one.
        section.SetActive(false);
        return section;
    }

    private static Text NameLabel(Node section) =>
        ViewKit.Label(section, "nameTxt", string.Empty, ViewKit.TitleSize, new Vector2(0f, -240f), new Vector2(600f, 70f));

    /// <summary>The hero announcement: figure, name plate, stars, type and bond icons, entry tags.</summary>
    public sealed record PartnerParts(Node Section, Node FigureParent, Image NameBg, Text NameTxt, StarList Stars, Image TypeIcon, Image FetterIcon, IReadOnlyList<EntryTag> Tags);

    /// <summary>One entry tag of a hero announcement.</summary>
    public sealed record EntryTag(Image Tag, Text Text);

    /// <summary>The pet announcement: its figure and name.</summary>
    public sealed record PetParts(Node Section, Node ModelParent, Text NameTxt);

    /// <summary>The artifact announcement: its picture and name.</summary>
    public sealed record CarParts(Node Section, Image Icon, Text NameTxt);

    /// <summary>The title announcement: the title's picture.</summary>
    public sealed record TitleParts(Node Section, Image Picture);
}
