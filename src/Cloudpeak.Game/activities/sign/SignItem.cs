/*
 * Builds and fills one cell of the sign-in panel. Build is called once per day of the cycle and
 * lays the cell out in one of two ways: a compact upright tile, or a wide gold-framed one when
 * highlight is set. It returns the behaviour, not the node, so the caller can keep it and later
 * call SetData with a reward row and whether that day is signed.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One day of the sign-in cycle: its reward tile and name, and the received mark once signed.</summary>
public sealed class SignItem : Behaviour
{
    public static readonly Vector2 Size = new(200f, 210f);

    public required GoodsItem Goods { get; init; }

    public required Text NameTxt { get; init; }

    public required Node ReceivedMark { get; init; }

    public static SignItem Build(Node parent, string name, int day, Vector2 size, bool highlight)
    {
        // Day seven, the cycle's prize, sits in a gold frame.
        var root = parent.AddChild(new Image(name) { SpriteName = highlight ? "UI/button_gold" : "UI/panel", Type = ImageType.Sliced });
        root.SizeDelta = size;
        // The day text, tile and name hang from body. For an ordinary day that is the root itself;
        // for a highlighted one it is an inner panel inset by 8 on all sides, which leaves the
        // gold root showing as a border.
        Node body = root;
        if (highlight)
        {
            body = root.AddChild(new Image("inner") { SpriteName = "UI/panel", Type = ImageType.Sliced, RaycastTarget = false });
            body.Stretch(8f, 8f, 8f, 8f);
        }

        var caption = string.Format(CultureInfo.InvariantCulture, highlight ? "第{0}天 · 大奖" : "第{0}天", day);
        var dayTxt = ViewKit.Label(body, "dayTxt", caption, highlight ? ViewKit.BodySize : ViewKit.SmallSize, Vector2.Zero, Vector2.Zero, color: ViewKit.Gold);
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(body);
        var goodsName = ViewKit.Label(body, "nameTxt", "", highlight ? ViewKit.BodySize : ViewKit.SmallSize - 4f, Vector2.Zero, Vector2.Zero);
        goodsName.MinFontSize = 16f;
        if (highlight)
        {
            tile.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), GoodsItem.Size);
            dayTxt.Place(new Vector2(0f, 0.5f), new Vector2(190f, 24f), new Vector2(380f, 44f));
            dayTxt.Alignment = TextAnchor.MiddleLeft;
            goodsName.Place(new Vector2(0f, 0.5f), new Vector2(190f, -30f), new Vector2(380f, 40f));
            goodsName.Alignment = TextAnchor.MiddleLeft;
        }
        else
        {
            dayTxt.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(180f, 36f));
            tile.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), GoodsItem.Size);
            goodsName.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(190f, 32f));
        }

        // Added to root after the contents, not to body, so the dark veil covers the whole cell,
        // frame included. Veil, tick and text are not raycast targets, which leaves taps to the
        // tile beneath.
        var received = root.AddChild(new Image("receivedMark") { Color = ViewKit.Ink.WithAlpha(0.6f), RaycastTarget = false });
        received.Stretch();
        var check = received.AddChild(new Image("check") { SpriteName = "UI/check", RaycastTarget = false });
        check.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(72f, 72f));
        var receivedTxt = ViewKit.Label(received, "Text", "已领取", ViewKit.SmallSize, new Vector2(0f, -50f), new Vector2(180f, 36f), color: ViewKit.Jade);
        receivedTxt.RaycastTarget = false;
        // Hidden until SetData says the day is signed.
        received.SetActive(false);

        var item = new SignItem { Goods = tile.GetBehaviour<GoodsItem>()!, NameTxt = goodsName, ReceivedMark = received };
        root.AddBehaviour(item);
        return item;
    }

    public void SetData(SignCfg row, bool received)
    {
        // row.item holds the goods id, then the count: [12, 3] means three of goods 12. A missing
        // entry reads as 0, so a short row still fills the cell instead of throwing.
        var id = row.item.Count > 0 ? row.item[0] : 0;
        var count = row.item.Count > 1 ? row.item[1] : 0;
        var cfg = data_goods.Instance.getCfg(id);
        Goods.SetIsPop(true);
        Goods.SetData(id, count, 0);
        // An id with no goods row leaves the name blank.
        NameTxt.Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        ReceivedMark.SetActive(received);
    }
}
