using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The trading house for the window's previews: a grown sect with one deal under way, two done and two on offer; a young sect picking a hero.</summary>
internal static class BusinessPreviews
{
    [Preview(BusinessView.ViewName)]
    internal static void TradingHouse()
    {
        SectPreviews.Fill(everyBuilding: true);
        var now = ServerTimerManager.Instance.Now();
        var roster = PartnerModel.Instance.partnerList;
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            vo.SetId(BusinessView.GetRefreshId(sit));
            if (sit <= 3 && vo.cfg != null && roster.Count >= sit)
            {
                vo.SetPartnerId(roster[(int)sit - 1]);
                vo.SetStartTime(sit == 1 ? now - 1234 : now - vo.Duration);
            }
        }

        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(BusinessView.ViewName);
    }

    /// <summary>The hero picker over a young sect's first slot, one hero marked.</summary>
    [Preview(BusinessSelectView.ViewName)]
    internal static void Picker()
    {
        SectPreviews.Fill(everyBuilding: false);
        var vo = BusinessVo.GetVo(1);
        vo.SetId(BusinessView.GetRefreshId(1));
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(BusinessView.ViewName);
        var picker = BusinessSelectView.Open(1);
        if (picker != null)
        {
            picker.UpdateData();
            if (picker.Heroes.Count > 1)
            {
                picker.Select(picker.Heroes[1]);
            }
        }
    }
}
