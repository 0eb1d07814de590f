using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The affection screens of the first hero, a few levels in; set up in memory only, never saved.</summary>
internal static class LikePreviews
{
    private const long Hero = 1001;

    private static PartnerVo Fill(long secondWaiting = 0)
    {
        SectPreviews.Fill(everyBuilding: false);
        var hero = PartnerVo.GetVo(Hero);
        hero.likeLev = 2;
        hero.likeExp = 140;
        hero.likeAward.Clear();
        hero.likeAward.Add(1);
        var bag = GameModel.Instance.bagList;
        bag[41] = 12;
        bag[42] = 5;
        bag[43] = 3;
        bag[45] = 1;
        PartnerModel.Instance.likeList[0] = Hero;
        if (secondWaiting > 0)
        {
            PartnerModel.Instance.likeList[1] = secondWaiting;
        }

        GUIManager.Instance.OpenView(MainUIView.ViewName);
        return hero;
    }

    /// <summary>Level 2 reached with its reward waiting, level 1 claimed, some gifts held.</summary>
    [Preview(LikeView.ViewName)]
    internal static void Like()
    {
        var hero = Fill();
        PartnerView.Open(hero, 0);
        LikeView.Open(hero);
    }

    /// <summary>The sect map with two heroes waiting for a meeting.</summary>
    [Preview(MainUIView.ViewName + ".like")]
    internal static void Map() => Fill(secondWaiting: 1002);

    /// <summary>A meeting at its three-way choice, the hero on the stage.</summary>
    [Preview(LikeTaskView.ViewName)]
    internal static void Meeting() => LikeTaskView.StartTask(Fill().id, 103);
}
