using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Sect jobs: how many members hold each, and appointing a hero to one while seats remain.</summary>
public static class ClanJobs
{
    /// <summary>Job lines of the appointment window: ordinary member, then the four offices.</summary>
    public const int LineCount = 5;

    public const string FullAlert = "职位已满，请下任其他成员或者提升宗门等级扩充职位数量";
    public const string AppointedAlert = "任命成功";
    public const string MemberName = "普通成员";

    public static int Holders(long job) => PartnerModel.Instance.partnerList.Count(id => PartnerVo.GetVo(id).job == job);

    public static long Seats(long job) => data_clanJob.Instance.GetNumber(job, GameModel.Instance.clanLev);

    /// <summary>"长老（1/2）"; line 0 reads "普通成员".</summary>
    public static string Line(int job) => job == 0
        ? MemberName
        : string.Format(CultureInfo.InvariantCulture, "{0}（{1}/{2}）", data_clanJob.Instance.GetName(job), Holders(job), Seats(job));

    /// <summary>Gives the hero the job when a seat is free; a full job (even the hero's own) is refused with the message.</summary>
    public static bool Appoint(PartnerVo vo, int job)
    {
        if (Holders(job) >= Seats(job))
        {
            AlertView.Show(FullAlert);
            return false;
        }

        vo.SetJob(job);
        FightModel.Instance.Update = true;
        GameModel.Instance.Update = true;
        AlertView.Show(AppointedAlert);
        FightModel.Instance.GetFight();
        return true;
    }
}
