using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The trading house of a grown sect for the window's preview: one deal under way, two done, two on offer.</summary>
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
}
