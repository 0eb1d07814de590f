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
        var root = parent.AddChild(new Image(name) { SpriteName = highlight ? "UI/button_gold" : "UI/panel_light", Type = ImageType.Sliced });
        root.SizeDelta = size;
        var dayTxt = ViewKit.Label(root, "dayTxt", string.Format(CultureInfo.InvariantCulture, "第{0}天", day), ViewKit.SmallSize, Vector2.Zero, new Vector2(180f, 36f), color: highlight ? ViewKit.Ink : ViewKit.Gold);
        dayTxt.Place(new Vector2(highlight ? 0f : 0.5f, 1f), new Vector2(highlight ? 110f : 0f, -28f), new Vector2(180f, 36f));

        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(root);
        tile.Place(new Vector2(0.5f, 0.5f), highlight ? new Vector2(-60f, 0f) : new Vector2(0f, 0f), GoodsItem.Size);

        var goodsName = ViewKit.Label(root, "nameTxt", "", ViewKit.SmallSize - 4f, Vector2.Zero, new Vector2(190f, 32f), color: highlight ? ViewKit.Ink : ViewKit.Paper);
        goodsName.MinFontSize = 16f;
        goodsName.Place(new Vector2(0.5f, 0f), highlight ? new Vector2(150f, 90f) : new Vector2(0f, 22f), new Vector2(highlight ? 260f : 190f, 32f));

        var received = root.AddChild(new Image("receivedMark") { Color = ViewKit.Ink.WithAlpha(0.6f), RaycastTarget = false });
        received.Stretch();
        var check = received.AddChild(new Image("check") { SpriteName = "UI/check", RaycastTarget = false });
        check.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(72f, 72f));
        var receivedTxt = ViewKit.Label(received, "Text", "已领取", ViewKit.SmallSize, new Vector2(0f, -50f), new Vector2(180f, 36f), color: ViewKit.Jade);
        receivedTxt.RaycastTarget = false;
        received.SetActive(false);

        var item = new SignItem { Goods = tile.GetBehaviour<GoodsItem>()!, NameTxt = goodsName, ReceivedMark = received };
        root.AddBehaviour(item);
        return item;
    }

    public void SetData(SignCfg row, bool received)
    {
        var id = row.item.Count > 0 ? row.item[0] : 0;
        var count = row.item.Count > 1 ? row.item[1] : 0;
        var cfg = data_goods.Instance.getCfg(id);
        Goods.SetIsPop(true);
        Goods.SetData(id, count, 0);
        NameTxt.Content = cfg == null ? string.Empty : UITool.GetGoodsName(cfg, true);
        ReceivedMark.SetActive(received);
    }
}
