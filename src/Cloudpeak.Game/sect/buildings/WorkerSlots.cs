using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A place for a hero at work in a building or workshop: a hero, or the empty place that calls one.</summary>
public interface IWorkerSlot
{
    void SetData(long heroId, ClanType kind);

    void SetEmpty();
}

/// <summary>
/// The heroes' places of a building or workshop: one per hero at work, then one empty place while
/// there is room. A tap on the empty place picks a hero; a tap on a hero offers to take them off.
/// </summary>
internal static class WorkerSlots
{
    /// <summary>
    /// Shows <paramref name="heroes"/> of <paramref name="kind"/> in <paramref name="slotList"/>,
    /// creating places from <paramref name="template"/> under <paramref name="parent"/> as needed;
    /// <paramref name="created"/> wires each new place.
    /// </summary>
    public static void Show<T>(List<T> slotList, Node parent, string template, Action<T> created, IReadOnlyList<long> heroes, long places, ClanType kind)
        where T : BaseItem, IWorkerSlot
    {
        var shown = heroes.Count + (heroes.Count < places ? 1 : 0);
        while (slotList.Count < shown)
        {
            var node = Templates.Create(template)!;
            node.Name = "slot" + slotList.Count;
            node.SetParent(parent);
            var item = node.GetBehaviour<T>()!;
            created(item);
            slotList.Add(item);
        }

        for (var i = 0; i < slotList.Count; i++)
        {
            var item = slotList[i];
            item.SetIsPop(i < shown);
            if (i < heroes.Count)
            {
                item.SetData(heroes[i], kind);
            }
            else if (i < shown)
            {
                item.SetEmpty();
            }
        }
    }

    /// <summary>A tap on a place: <paramref name="partnerId"/> 0 is the empty place.</summary>
    public static void Tap(ClanType kind, long partnerId)
    {
        if (partnerId == 0)
        {
            ClanModel.Instance.currViewType = kind;
            GUIManager.Instance.OpenView(SelectPartnerView.ViewName);
            return;
        }

        PartnerBtnTip.Show("下阵", PartnerVo.GetVo(partnerId), () => ClanModel.Instance.RemovePartner(kind, partnerId));
    }
}
