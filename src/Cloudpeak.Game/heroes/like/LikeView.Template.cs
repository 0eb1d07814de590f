/*
 * Builds the affection screen's node tree in code and hands the parts that change to a LikeView
 * behaviour on the root. The sections sit in one panel whose vertical layout stacks its children
 * in the order they are added, so moving a statement moves its section on screen. Texts that
 * depend on the hero or the chosen gift start empty and are filled later by UpdateData. Levels,
 * AwardTiles and GiftTiles set how many tabs and tiles are made here, and the code that fills them
 * relies on the same constants.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The affection screen's node tree: the hero's level and bar, what the level gives, six level tabs, the level's reward and story, the gifts.</summary>
public sealed partial class LikeView
{
    /// <summary>
    /// Inner width of the panel: its 700 less the padding of 30 on both sides. Change it together
    /// with the panel size and padding.
    /// </summary>
    private const float Width = 640f;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1100f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 34f, 30f, 64f), Spacing = 14f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "好感度");
        var close = ViewKit.CloseButton(bg);

        // Two labels of 300 and a gap of 24 take 624 of the 640. The name is aligned right and the
        // level left, so the two texts meet in the middle whatever their length.
        var head = bg.AddChild(new Node("head") { SizeDelta = new Vector2(Width, 48f), ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleCenter } });
        var name = ViewKit.Label(head, "nameTxt", string.Empty, ViewKit.BodySize + 2f, Vector2.Zero, new Vector2(300f, 48f), TextAnchor.MiddleRight, ViewKit.Gold);
        name.MinFontSize = 22f;
        var lev = ViewKit.Label(head, "levTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(300f, 48f), TextAnchor.MiddleLeft, ViewKit.Jade);

        // The position is zero here and in the rows below because the parent's layout places its
        // children.
        var (fill, exp) = HeroKit.Bar(bg, "expBar", Vector2.Zero, Vector2.Zero, new Vector2(560f, 36f));

        var pro = bg.AddChild(new Node("pro") { SizeDelta = new Vector2(Width, 150f) });
        // The offset of -75 is half the row's height of 150, which goes with the centred pivots
        // set next; a new row height needs a new offset.
        var (now, next) = HeroKit.NowAndNext(pro, -75f, new Vector2(290f, 140f), -75f);
        now.Pivot = next.Pivot = new Vector2(0.5f, 0.5f);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(98f, 60f));
        // Tab indexes start at 0 and levels at 1, so index 0 reads "1级". The tree is built without
        // knowing the hero, so all six tabs are made and UpdateData hides those the hero has no
        // row for.
        for (var i = 0; i < Levels; i++)
        {
            tabs.AddItem(i, (i + 1).ToString(CultureInfo.InvariantCulture) + "级");
        }

        // Of the 350 height, padding takes 40, the two gaps 24, the story 100 and the foot 76,
        // which leaves 110 for the row of reward tiles.
        var level = bg.AddChild(new Image("levelPanel") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, Color = ViewKit.Ink.WithAlpha(0.5f), SizeDelta = new Vector2(Width, 350f) });
        level.ChildLayout = new VerticalLayout { Padding = new Padding(24f, 20f, 24f, 20f), Spacing = 12f, Alignment = TextAnchor.UpperCenter };
        var awards = level.AddChild(new Node("awards") { SizeDelta = new Vector2(Width - 48f, GoodsItem.Size.Y), ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleCenter } });
        var awardTiles = new List<GoodsItem>();
        for (var i = 0; i < AwardTiles; i++)
        {
            awardTiles.Add(HeroKit.Goods(awards, "award" + i, Vector2.Zero, Vector2.Zero));
        }

        var story = HeroKit.Block(level, "storyTxt", Vector2.Zero, Vector2.Zero, new Vector2(Width - 48f, 100f), ViewKit.SmallSize);
        story.Alignment = TextAnchor.MiddleCenter;
        // The foot has no layout, so the button and the claimed label share one spot. ShowLevel
        // keeps them from showing together.
        var foot = level.AddChild(new Node("foot") { SizeDelta = new Vector2(Width - 48f, 76f) });
        var award = ViewKit.JadeButton(foot, "awardBtn", "领取", Vector2.Zero, new Vector2(220f, 76f));
        var claimed = ViewKit.Label(foot, "claimedTxt", "已领取", ViewKit.BodySize, Vector2.Zero, new Vector2(220f, 76f), color: ViewKit.Cinnabar);

        ViewKit.Label(bg, "giftTitle", "赠送礼物", ViewKit.BodySize, Vector2.Zero, new Vector2(Width, 40f), TextAnchor.MiddleLeft, ViewKit.Gold);
        var gifts = bg.AddChild(new Node("gifts") { SizeDelta = new Vector2(Width, 264f), ChildLayout = new HorizontalLayout { Spacing = 20f, Alignment = TextAnchor.MiddleCenter } });
        // Three tiles and the two gaps of 20 between them. With the side column of 200 and its gap
        // of 20, the tiles have 380 of the 640 left to share.
        var grid = gifts.AddChild(new Node("giftGrid")
        {
            SizeDelta = new Vector2((3 * GoodsItem.Size.X) + 40f, 264f),
            ChildLayout = new GridLayout { CellSize = GoodsItem.Size, Spacing = new Vector2(20f, 24f), Columns = 3, Alignment = TextAnchor.MiddleCenter },
        });
        var giftTiles = new List<(GoodsItem, Image)>();
        for (var i = 0; i < GiftTiles; i++)
        {
            var tile = HeroKit.Goods(grid, "gift" + i, Vector2.Zero, Vector2.Zero);
            // The check mark stays out of layout and lets taps through to the tile beneath. It
            // starts hidden until ShowGifts marks the chosen gift.
            var mark = tile.Node.AddChild(new Image("select") { SpriteName = "UI/check", RaycastTarget = false, IgnoreLayout = true });
            mark.Place(new Vector2(0f, 1f), new Vector2(22f, -22f), new Vector2(44f, 44f));
            mark.Pivot = new Vector2(0.5f, 0.5f);
            mark.SetActive(false);
            giftTiles.Add((tile, mark));
        }

        var side = gifts.AddChild(new Node("side") { SizeDelta = new Vector2(200f, 264f), ChildLayout = new VerticalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter } });
        var giftName = ViewKit.Label(side, "giftNameTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(200f, 44f), color: ViewKit.Gold);
        giftName.MinFontSize = 20f;
        var giftExp = ViewKit.Label(side, "giftExpTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(200f, 40f), color: ViewKit.Jade);
        var up = ViewKit.JadeButton(side, "upBtn", "赠送", Vector2.Zero, new Vector2(190f, 80f));

        // These properties are required, so a new one on LikeView must be set here too or the code
        // does not compile.
        root.AddBehaviour(new LikeView
        {
            Bg = bg,
            closeBtn = close,
            nameTxt = name,
            levTxt = lev,
            expFill = fill,
            expTxt = exp,
            proTxt1 = now,
            proTxt2 = next,
            tab = tabs,
            awardItems = awardTiles,
            storyTxt = story,
            awardBtn = award,
            claimedTxt = claimed,
            giftItems = giftTiles,
            giftNameTxt = giftName,
            giftExpTxt = giftExp,
            upBtn = up,
        });
        return root;
    }
}
