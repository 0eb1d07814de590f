/*
 * Builds the hero screen's nodes from top to bottom and hands them to the PartnerView behaviour.
 * The header, stage, entries and tabs hang at fixed distances from the top edge, and the board
 * fills what remains below them. The board holds three stretched panels, of which SetPanel in the
 * other half of the class keeps one active. Most texts and several sprites start empty and are
 * filled by UpdateData. Listeners are added in Awake, so Build only creates, places and connects
 * nodes.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The hero screen's node tree: header, figure, entries, tab bar and the three tab panels.</summary>
public sealed partial class PartnerView
{
    /// <summary>
    /// Middle of the top edge. Offsets from it are negative downwards, so a block's y is how far
    /// below the screen's or parent's top it starts.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        root.AddChild(new Image("bg") { SpriteName = "Textures/PartnerUI/fight_bg1", Color = ViewKit.Mist }).Stretch();
        root.AddChild(new Image("shade") { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false }).Stretch();

        var head = root.AddChild(new Node("head"));
        head.Place(Top, Vector2.Zero, new Vector2(750f, 230f));
        // No sprite is set here because it depends on the hero's colour; UpdateData chooses it.
        var nameBg = head.AddChild(new Image("nameBg") { Type = ImageType.Sliced, RaycastTarget = false });
        nameBg.Place(Top, new Vector2(0f, -30f), new Vector2(320f, 70f));
        var name = ViewKit.Label(nameBg, "nameTxt", string.Empty, ViewKit.TitleSize - 4f, Vector2.Zero, new Vector2(300f, 60f));
        // Stretch ties the label to the name plate with small margins, and MinFontSize gives the
        // lower bound of the text size for long names.
        name.Stretch(10f, 4f, 10f, 4f);
        name.MinFontSize = 24f;
        name.OutlineColor = ViewKit.Ink;
        var lev = ViewKit.Label(head, "levTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(320f, 36f), color: ViewKit.Jade);
        lev.Place(Top, new Vector2(0f, -106f), new Vector2(320f, 36f));
        var stars = StarList.Build(head, "starList", 10, 30f, 2f);
        // Passes the list's own SizeDelta back, so that placing it keeps the size StarList.Build
        // worked out.
        stars.Node.Place(Top, new Vector2(0f, -150f), stars.Node.SizeDelta);
        var fight = ViewKit.Label(head, "fightTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(260f, 44f), TextAnchor.MiddleLeft, ViewKit.Gold);
        fight.Place(new Vector2(0f, 1f), new Vector2(24f, -190f), new Vector2(300f, 44f));
        fight.OutlineColor = ViewKit.Ink;
        var element = head.AddChild(new Image("typeIcon") { RaycastTarget = false });
        element.Place(new Vector2(0f, 1f), new Vector2(24f, -30f), new Vector2(64f, 64f));
        var school = head.AddChild(new Image("fetterIcon") { RaycastTarget = false });
        school.Place(new Vector2(0f, 1f), new Vector2(96f, -30f), new Vector2(64f, 64f));
        var close = ViewKit.CloseButton(head);
        close.Place(new Vector2(1f, 1f), new Vector2(-20f, -24f), new Vector2(72f, 72f));

        // The figure stands on the middle of the screen; the whole stage takes taps and swipes.
        var stage = root.AddChild(new PartnerViewDrag("drag") { Color = Color.White.WithAlpha(0f) });
        // The stage image is fully transparent and exists to catch input. The images added to it
        // below have RaycastTarget off, so a tap on the bubble or the effect still counts as a tap
        // on the stage. It spans 240 to 710 from the top, between the header and the entries at
        // 730.
        stage.Place(Top, new Vector2(0f, -240f), new Vector2(750f, 470f));
        var figureFrame = stage.AddChild(new Node("figure"));
        figureFrame.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(420f, 440f));
        var tapEffect = stage.AddChild(new Image("tapEffect") { SpriteName = ViewKit.StarSprite, Color = ViewKit.Gold, RaycastTarget = false, IgnoreLayout = true });
        // Anchored to the stage's lower left corner because TapFigure measures the tap from that
        // corner. A tap 120 right of it and 80 above becomes the position (120, 80).
        tapEffect.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(48f, 48f));
        // With the pivot in the middle, the star sits centred on the tap and grows evenly around
        // it.
        tapEffect.Pivot = new Vector2(0.5f, 0.5f);
        tapEffect.SetActive(false);
        var bubble = stage.AddChild(new Image("talkBg") { SpriteName = "UI/speech", Type = ImageType.Sliced, RaycastTarget = false });
        bubble.Place(new Vector2(1f, 1f), new Vector2(-30f, -10f), new Vector2(300f, 130f));
        var talk = HeroKit.Block(bubble, "talkTxt", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270f, 110f), 22f);
        talk.Color = ViewKit.Ink;
        talk.Alignment = TextAnchor.MiddleCenter;
        // Hidden until SetTalk has a line to show.
        bubble.SetActive(false);

        var entries = root.AddChild(new Node("entries") { ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter } });
        entries.Place(Top, new Vector2(0f, -730f), new Vector2(720f, 52f));
        var entryFrames = new List<(Image, Text)>();
        // The frames are made once, up to the limit, and ShowEntries switches them on or off per
        // hero. Four frames of 168 with three gaps of 10 take 702 of the row's 720 units, so a
        // higher MaxEntries needs narrower frames.
        for (var i = 0; i < MaxEntries; i++)
        {
            var frame = entries.AddChild(new Image("entry" + i) { Type = ImageType.Sliced, RaycastTarget = false });
            frame.SizeDelta = new Vector2(168f, 48f);
            var caption = ViewKit.Label(frame, "Text", string.Empty, 22f, Vector2.Zero, new Vector2(160f, 44f));
            caption.Stretch(4f, 2f, 4f, 2f);
            caption.MinFontSize = 16f;
            caption.OutlineColor = ViewKit.Ink;
            entryFrames.Add((frame, caption));
        }

        var tabs = CustomTab2.Build(root, "tab", new Vector2(200f, 70f));
        tabs.Node.Place(Top, new Vector2(0f, -796f), Vector2.Zero);
        // The numbers 0, 1 and 2 are the ones SetPanel compares against and ShowSelf clamps to; a
        // new tab has to be added in those places too.
        tabs.AddItem(0, "信息");
        tabs.AddItem(1, "装备");
        tabs.AddItem(2, "技能");

        var board = root.AddChild(new Image("board") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        // The top margin of 880 clears the tab bar, which starts at 796 with tabs 70 high and so
        // ends at 866.
        board.Stretch(16f, 20f, 16f, 880f);

        var info = board.AddChild(new Node("infoPanel"));
        info.Stretch();
        var cost = ViewKit.Label(info, "costTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(500f, 44f));
        cost.Place(Top, new Vector2(0f, -40f), new Vector2(500f, 44f));
        var up = ViewKit.JadeButton(info, "upBtn", "升级", Vector2.Zero);
        up.Place(Top, new Vector2(0f, -100f), new Vector2(280f, 90f));
        var buttons = info.AddChild(new Node("btns") { ChildLayout = new HorizontalLayout { Spacing = 14f, Alignment = TextAnchor.MiddleCenter } });
        buttons.Place(Top, new Vector2(0f, -236f), new Vector2(700f, 80f));
        // Five buttons of 128 with four gaps of 14 take 696 of the row's 700 units, so a sixth
        // would need a smaller size.
        var buttonSize = new Vector2(128f, 76f);
        var star = ViewKit.LacquerButton(buttons, "starBtn", "升星", Vector2.Zero, buttonSize);
        var pro = ViewKit.LacquerButton(buttons, "proBtn", "资质", Vector2.Zero, buttonSize);
        var entry = ViewKit.LacquerButton(buttons, "entryBtn", "词条", Vector2.Zero, buttonSize);
        var like = ViewKit.LacquerButton(buttons, "likeBtn", "好感", Vector2.Zero, buttonSize);
        var reset = ViewKit.LacquerButton(buttons, "resetBtn", "重置", Vector2.Zero, buttonSize);

        var equip = board.AddChild(new Node("equipPanel")
        {
            ChildLayout = new GridLayout { CellSize = PartnerViewEquipItem.Size, Spacing = new Vector2(40f, 24f), Columns = 3, Alignment = TextAnchor.MiddleCenter },
        });
        equip.Stretch(10f, 10f, 10f, 10f);
        var cards = new List<PartnerViewEquipItem>();
        // One card per slot, in the order of sitList, which is also the order in the grid. The
        // order carries meaning: the first two cards become item1 and item2, which UpdateData
        // fills with the pet and car slots, and the rest pair up with sitList from its third entry
        // on.
        foreach (var slot in PartnerVo.sitList)
        {
            var card = Templates.Create(PartnerViewEquipItem.TemplateName)!;
            card.Name = "item" + slot;
            card.SetParent(equip);
            cards.Add(card.GetBehaviour<PartnerViewEquipItem>()!);
        }

        var skills = board.AddChild(new Node("skillPanel") { ChildLayout = new VerticalLayout { Padding = new Padding(30f, 30f, 30f, 30f), Spacing = 8f, Alignment = TextAnchor.UpperLeft } });
        skills.Stretch();
        var skillNames = new List<Text>();
        var skillDescs = new List<Text>();
        // Node names count from 1, but the lists count from 0: skillName1 is skillNames[0], which
        // ShowSkill(0, ...) fills with skill1. The vertical layout positions the rows, so the
        // positions passed are zero.
        for (var i = 1; i <= 2; i++)
        {
            var skillName = ViewKit.Label(skills, "skillName" + i, string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(650f, 40f), TextAnchor.MiddleLeft, ViewKit.Gold);
            var desc = HeroKit.Block(skills, "skillDesc" + i, Vector2.Zero, Vector2.Zero, new Vector2(650f, 130f), 22f);
            skillNames.Add(skillName);
            skillDescs.Add(desc);
        }

        // Comes last because the properties are required and init-only, so the nodes must exist by
        // now. The two red dots are made inside this initialiser, on the star and affection
        // buttons.
        root.AddBehaviour(new PartnerView
        {
            nameBg = nameBg,
            nameTxt = name,
            levTxt = lev,
            starList = stars,
            fightTxt = fight,
            typeIcon = element,
            fetterIcon = school,
            closeBtn = close,
            drag = stage,
            figureFrame = figureFrame,
            tapEffect = tapEffect,
            talkBg = bubble,
            talkTxt = talk,
            entryFrames = entryFrames,
            tab = tabs,
            infoPanel = info,
            costTxt = cost,
            upBtn = up,
            starBtn = star,
            starRedPoint = HeroKit.Dot(star),
            proBtn = pro,
            entryBtn = entry,
            likeBtn = like,
            likeRedPoint = HeroKit.Dot(like),
            resetBtn = reset,
            equipPanel = equip,
            item1 = cards[0],
            item2 = cards[1],
            itemList = cards.Skip(2).ToList(),
            skillPanel = skills,
            skillNames = skillNames,
            skillDescs = skillDescs,
        });
        return root;
    }
}
