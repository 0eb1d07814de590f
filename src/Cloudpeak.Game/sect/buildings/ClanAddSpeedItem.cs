/*
 * Builds and drives one row of the speed-up list. Build makes the node tree and hands its parts to
 * the behaviour, Awake wires the button, and SetData binds a charm and fills the texts. A press
 * goes through Use to ClanAddSpeedView.UseOne, which checks the stock, takes one charm and grants
 * its minutes.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>One speed-up charm in the speed-up window: its tile, name, description, how many are held, and a use button.</summary>
public sealed class ClanAddSpeedItem : BaseItem
{
    public const string TemplateName = "Panel/ClanAddSpeedItem";
    public static readonly Vector2 Size = new(630f, 150f);

    /// <summary>
    /// Null until SetData first runs; Use checks for that before it spends anything.
    /// </summary>
    public GoodSpeedCfg? row;
    public required GoodsItem goods { get; init; }

    public required Text nameTxt { get; init; }

    public required Text descTxt { get; init; }

    public required Text numTxt { get; init; }

    public required Button useBtn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ClanAddSpeedItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(root);
        tile.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), GoodsItem.Size);
        tile.Pivot = new Vector2(0f, 0.5f);

        var name = root.AddChild(new Text("nameTxt") { FontSize = 28f, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = true, Color = ViewKit.Paper });
        name.Place(new Vector2(0f, 1f), new Vector2(150f, -16f), new Vector2(300f, 36f));
        var num = root.AddChild(new Text("numTxt") { FontSize = 22f, Alignment = TextAnchor.MiddleRight, Wrap = false, Color = ViewKit.Mist });
        num.Place(new Vector2(1f, 1f), new Vector2(-190f, -16f), new Vector2(150f, 36f));
        var desc = root.AddChild(new Text("descTxt") { FontSize = 22f, Alignment = TextAnchor.UpperLeft, Color = ViewKit.Mist });
        desc.Place(new Vector2(0f, 0f), new Vector2(150f, 14f), new Vector2(300f, 80f));

        var use = ViewKit.JadeButton(root, "useBtn", "使用", Vector2.Zero, new Vector2(140f, 72f));
        // This replaces the zero position given at creation. The pivot is then centred, so an
        // offset of 88 with half the width, 70, leaves 18 units to the right edge, the same margin
        // the tile has on the left.
        use.Place(new Vector2(1f, 0.5f), new Vector2(-88f, 0f), new Vector2(140f, 72f));
        use.Pivot = new Vector2(0.5f, 0.5f);

        root.AddBehaviour(new ClanAddSpeedItem { goods = tile.GetBehaviour<GoodsItem>()!, nameTxt = name, descTxt = desc, numTxt = num, useBtn = use });
        return root;
    }

    protected override void Awake() => useBtn.OnClick.AddListener(Use);

    /// <summary>
    /// Rebinding replaces the charm that the button acts on as well as the texts. A charm without a
    /// goods row gets an empty name and description, and the held number is the one at the time of
    /// the call.
    /// </summary>
    public void SetData(GoodSpeedCfg speed)
    {
        row = speed;
        var cfg = data_goods.Instance.getCfg(speed.goodId);
        goods.SetIsPop(true);
        goods.SetData(speed.goodId, 0, 0);
        nameTxt.Content = cfg != null ? UITool.GetGoodsName(cfg, true) : string.Empty;
        descTxt.Content = cfg?.desc ?? string.Empty;
        numTxt.Content = string.Format(CultureInfo.InvariantCulture, "拥有：{0}个", GameModel.Instance.GetGoodsNumber(speed.goodId));
    }

    private void Use()
    {
        if (row != null)
        {
            // The building is read at the moment of the press from currViewType, which a building
            // screen sets when it is shown.
            ClanAddSpeedView.UseOne(ClanModel.Instance.currViewType, row);
        }
    }
}
