/*
 * Builds the travel tab's node tree in code and attaches the MainUITravelPanel behaviour that
 * drives it. Scenery and a veil fill the root, and above them a vertical layout stacks the chapter
 * text, the partner card and the stage card. The small helpers at the end make the repeated
 * pieces: text lines, cards, rows and goods tiles. Labels that depend on the player's progress
 * start empty, and the finished nodes are handed to the behaviour's fields in the last step, which
 * is how the rest of the class reaches them.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The travel tab's layout: chapter scenery and text, the coming heroes, and the stage card with its buttons.</summary>
public sealed partial class MainUITravelPanel
{
    /// <summary>
    /// These counts fix how many tiles exist, so code that fills the lists must stay within them.
    /// Five tiles with four gaps of 14 leave 604 of a row's 660 units, about 120 per tile.
    /// </summary>
    public const int ShownAwards = 5;
    public const int PartnerCards = 3;

    // The fight and sweep buttons stand on one line, with the sweeps left written under the sweep button.
    private const float ButtonFoot = 56f;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Node("MainUITravelPanel");
        root.Stretch();
        // The scenery and veil are added before the content so that they lie behind it, and they
        // ignore raycasts so that they take no input.
        var bg = root.AddChild(new Image("bg") { RaycastTarget = false });
        bg.Stretch();
        var veil = root.AddChild(new Image("veil") { Color = ViewKit.Ink.WithAlpha(0.25f), RaycastTarget = false });
        veil.Stretch();

        // Between the main screen's bars (and guide line), the cards stack from the top down.
        var content = root.AddChild(new Node("content")
        {
            ChildLayout = new VerticalLayout { Padding = new Padding(25f, 0f, 25f, 18f), Spacing = 22f, Alignment = TextAnchor.UpperCenter },
        });
        MainUIContent.Fit(content);

        // The height follows from the two lines, 60 + 8 + 64 = 132, so the 0 given as height below
        // is not the final one.
        var chapter = content.AddChild(new Node("chapter") { ChildLayout = new VerticalLayout { Spacing = 8f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height } });
        chapter.SizeDelta = new Vector2(700f, 0f);
        var travelName = Line(chapter, "travelNameTxt", ViewKit.TitleSize, ViewKit.Gold, 60f);
        travelName.OutlineColor = ViewKit.Ink.WithAlpha(0.8f);
        var travelDesc = Line(chapter, "travelDescTxt", 26f, ViewKit.Paper, 64f);
        // Line turns wrapping off; the description is the longer text and needs it back on.
        travelDesc.Wrap = true;
        travelDesc.OutlineColor = ViewKit.Ink.WithAlpha(0.8f);

        var partner = Card(content, "partnerPanel", new Vector2(700f, 230f));
        var partnerTxt = ViewKit.Label(partner, "partnerTxt", string.Empty, 28f, Vector2.Zero, new Vector2(640f, 44f), color: ViewKit.Jade);
        // Labels are created at zero and then anchored to the card's top edge, where a negative y
        // moves down; passing SizeDelta back keeps the size they were made with.
        partnerTxt.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), partnerTxt.SizeDelta);
        partnerTxt.MinFontSize = 20f;
        var partnerRow = Row(partner, "partnerGoods", new Vector2(0f, 20f));
        var partnerGoods = Tiles(partnerRow, "partner", PartnerCards);

        var stage = Card(content, "stage", new Vector2(700f, 510f));
        var name = ViewKit.Label(stage, "nameTxt", string.Empty, ViewKit.TitleSize, Vector2.Zero, new Vector2(640f, 56f), color: ViewKit.Gold);
        name.Place(new Vector2(0.5f, 1f), new Vector2(0f, -46f), name.SizeDelta);
        var desc = ViewKit.Label(stage, "descTxt", string.Empty, 28f, Vector2.Zero, new Vector2(640f, 44f), color: ViewKit.Mist);
        desc.Place(new Vector2(0.5f, 1f), new Vector2(0f, -100f), desc.SizeDelta);
        var goodsRow = Row(stage, "goods", new Vector2(0f, 190f));
        var goods = Tiles(goodsRow, "award", ShownAwards);

        var fight = ViewKit.JadeButton(stage, "btn", "挑战", Vector2.Zero, new Vector2(240f, 90f));
        fight.Place(new Vector2(0.5f, 0f), new Vector2(0f, ButtonFoot), fight.SizeDelta);
        // With the pivot at the bottom, ButtonFoot is the button's lower edge: it spans 56 to 146,
        // clear of the goods row that starts at 190.
        fight.Pivot = new Vector2(0.5f, 0f);
        // As a child of the button the dot moves and hides with it, and it lets presses through to
        // the button.
        var dot = fight.AddChild(new Image("btnRedPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(30f, 30f));
        // Takes exactly the same place as the fight button, so the two cover each other if both
        // are shown.
        var up = ViewKit.LacquerButton(stage, "upBtn", "提升宗门", Vector2.Zero, new Vector2(240f, 90f));
        up.Place(new Vector2(0.5f, 0f), new Vector2(0f, ButtonFoot), up.SizeDelta);
        up.Pivot = new Vector2(0.5f, 0f);

        var sao = stage.AddChild(new Node("saoPanel"));
        // The height is 56 - 6 + 90 = 140, so the panel spans 6 to 146 and its top meets the top
        // of the fight button. The sweep buttons hang from that top, level with the fight button,
        // and leave 50 units below for the count.
        sao.Place(new Vector2(0.5f, 0f), new Vector2(-FightBtnX, 6f), new Vector2(240f, ButtonFoot - 6f + 90f));
        sao.Pivot = new Vector2(0.5f, 0f);
        var saoBtn = ViewKit.LacquerButton(sao, "saoBtn", "扫荡", Vector2.Zero, new Vector2(240f, 90f));
        saoBtn.Place(new Vector2(0.5f, 1f), Vector2.Zero, saoBtn.SizeDelta);
        saoBtn.Pivot = new Vector2(0.5f, 1f);
        // Shares the sweep button's spot, so only one of the two can be usable at a time.
        var saoAds = ViewKit.JadeButton(sao, "saoAdsBtn", "看视频 +3次", Vector2.Zero, new Vector2(240f, 90f));
        saoAds.Place(new Vector2(0.5f, 1f), Vector2.Zero, saoAds.SizeDelta);
        saoAds.Pivot = new Vector2(0.5f, 1f);
        ViewKit.Caption(saoAds).MinFontSize = 20f;
        var saoNum = ViewKit.Label(sao, "saoNumTxt", string.Empty, 24f, Vector2.Zero, new Vector2(240f, 40f), color: ViewKit.Mist);
        saoNum.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), saoNum.SizeDelta);

        // The initializer sets the fields before AddBehaviour receives the object, so they are
        // already filled when it is attached. A new node that the panel must reach needs an entry
        // here.
        root.AddBehaviour(new MainUITravelPanel
        {
            bgImage = bg,
            travelNameTxt = travelName,
            travelDescTxt = travelDesc,
            partnerPanel = partner,
            partnerTxt = partnerTxt,
            partnerGoods = partnerGoods,
            nameTxt = name,
            descTxt = desc,
            goods = goods,
            btn = fight,
            btnRedPoint = dot,
            upBtn = up,
            saoPanel = sao,
            saoBtn = saoBtn,
            saoAdsBtn = saoAds,
            saoNumTxt = saoNum,
        });
        return root;
    }

    /// <summary>
    /// Sets only a size, because the parent's vertical layout decides the position. Without
    /// wrapping, a long text can shrink to size 20.
    /// </summary>
    private static Text Line(Node parent, string name, float size, Color color, float height)
    {
        var text = parent.AddChild(new Text(name) { FontSize = size, Color = color, Alignment = TextAnchor.MiddleCenter, Wrap = false, MinFontSize = 20f, RaycastTarget = false });
        text.SizeDelta = new Vector2(680f, height);
        return text;
    }

    /// <summary>
    /// Sliced drawing keeps the sprite's borders undistorted, so one panel image serves cards of
    /// different heights.
    /// </summary>
    private static Image Card(Node parent, string name, Vector2 size)
    {
        var card = parent.AddChild(new Image(name) { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        card.SizeDelta = size;
        return card;
    }

    /// <summary>
    /// The bottom pivot makes foot the offset of the row's lower edge from the parent's bottom
    /// centre.
    /// </summary>
    private static Node Row(Node parent, string name, Vector2 foot)
    {
        var row = parent.AddChild(new Node(name) { ChildLayout = new HorizontalLayout { Spacing = 14f, Alignment = TextAnchor.MiddleCenter } });
        row.Place(new Vector2(0.5f, 0f), foot, new Vector2(660f, GoodsItem.Size.Y));
        row.Pivot = new Vector2(0.5f, 0f);
        return row;
    }

    /// <summary>
    /// Names run from prefix0 upwards, such as award0 to award4, and list order matches the order
    /// in the row. The goods template must exist and carry a GoodsItem; otherwise building the
    /// panel fails here with a null reference.
    /// </summary>
    private static List<GoodsItem> Tiles(Node row, string prefix, int count)
    {
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < count; i++)
        {
            var tile = UITool.Instantiate(GoodsItem.TemplateName, row)!;
            tile.Name = prefix + i;
            var item = tile.GetBehaviour<GoodsItem>()!;
            item.locationType = 0;
            tiles.Add(item);
        }

        return tiles;
    }
}
