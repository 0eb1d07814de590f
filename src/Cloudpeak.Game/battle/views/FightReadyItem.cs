using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// A monster or a seated hero on the lineup screen. A seated hero can be tapped (to take it out)
/// or dragged onto another seat; monsters only show.
/// </summary>
public sealed class FightReadyItem : Node, IDragHandler
{
    public const string FramePrefix = "Textures/PartnerUI/fight_partnerBg";
    public static readonly Vector2 CellSize = new(124f, 156f);

    private Vector2 restPosition;
    private int restOrder;

    public FightReadyItem(string name)
        : base(name)
    {
        Face = FightFace.Build(this, FramePrefix);
        Face.frame.RaycastTarget = true;
    }

    public FightFace Face { get; }

    /// <summary>The seated hero, 0 for a monster.</summary>
    public long partnerId { get; private set; }

    public bool touchable { get; private set; }

    /// <summary>A tap (press and release without a drag).</summary>
    public event Action<FightReadyItem>? Tapped;

    /// <summary>A drag ended at a design-space point.</summary>
    public event Action<FightReadyItem, Vector2>? Dropped;

    public override bool HandlesPointer => touchable || base.HandlesPointer;

    public void SetMon(MonCfg mon)
    {
        partnerId = 0;
        touchable = false;
        var type = data_partnerList.Instance.getCfg(mon.typeId);
        if (type != null)
        {
            Face.Show(type, mon.color);
        }
    }

    public void SetData(PartnerVo vo)
    {
        partnerId = vo.id;
        touchable = true;
        if (vo.cfg != null)
        {
            Face.Show(vo.cfg, vo.starCfg?.color ?? 0);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!touchable)
        {
            return;
        }

        restPosition = AnchoredPosition;
        restOrder = SortingOrder;
        SortingOrder = 1000;
        Alpha = 0.5f;
    }

    public void OnDrag(PointerEvent e, Vector2 delta)
    {
        if (touchable)
        {
            AnchoredPosition += delta;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!touchable)
        {
            return;
        }

        Alpha = 1f;
        SortingOrder = restOrder;
        AnchoredPosition = restPosition;
        Dropped?.Invoke(this, e.Position);
    }

    protected override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        if (touchable)
        {
            Tapped?.Invoke(this);
        }
    }
}
