using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The affection events waiting on the sect map. Every four hours of game clock after the list was
/// last saved a hero who has meetings and is not already waiting comes to the map, in one of a few
/// places; tapping the hero plays the meeting. <see cref="PartnerModel.likeList"/> holds them as
/// place → hero.
/// </summary>
public static class LikeEvents
{
    /// <summary>Game seconds between two heroes coming to the map.</summary>
    public const long Period = 4 * 3600;

    /// <summary>Places on the map where a hero can wait.</summary>
    public const int Slots = 3;

    /// <summary>
    /// Brings a hero to the map when the time has come and a place is free; true when one came.
    /// A save that never kept the list starts its clock now, so a new sect meets its first hero
    /// four hours in; a clock set back behind the last stamp starts again from now.
    /// </summary>
    public static bool Refresh()
    {
        var roster = PartnerModel.Instance;
        var now = ServerTimerManager.Instance.Now();
        if (roster.likeTime <= 0 || roster.likeTime > now)
        {
            roster.SetLikeList();
            return false;
        }

        if (now - roster.likeTime < Period || FreeSlot(roster.likeList) < 0)
        {
            return false;
        }

        // Nobody to send stamps the time as well: the next try is a period away, not every second.
        var hero = data_likeStart.Instance.getRefreshId();
        if (hero > 0)
        {
            roster.likeList[FreeSlot(roster.likeList)] = hero;
        }

        roster.SetLikeList();
        GameModel.Instance.Update = true;
        return hero > 0;
    }

    /// <summary>The hero waiting at <paramref name="slot"/>; 0 when the place is empty.</summary>
    public static long Waiting(int slot) => PartnerModel.Instance.likeList.GetValueOrDefault(slot);

    /// <summary>Plays the meeting of the hero waiting at <paramref name="slot"/>, from one of its openings.</summary>
    public static LikeTaskView? Open(int slot)
    {
        var hero = Waiting(slot);
        if (hero <= 0)
        {
            return null;
        }

        var start = data_likeStart.Instance.getTalk(hero);
        if (start <= 0)
        {
            Platform.Log.LogError("好感事件：英雄" + hero + "没有开场事件");
        }

        return LikeTaskView.StartTask(hero, start);
    }

    /// <summary>Takes the hero's event off the map and saves the list, which restarts the clock.</summary>
    public static void Close(long hero)
    {
        var roster = PartnerModel.Instance;
        foreach (var slot in roster.likeList.Where(e => e.Value == hero).Select(e => e.Key).ToList())
        {
            roster.likeList.Remove(slot);
        }

        roster.SetLikeList();
        GameModel.Instance.Update = true;
    }

    private static int FreeSlot(Dictionary<long, long> list)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!list.ContainsKey(slot))
            {
                return slot;
            }
        }

        return -1;
    }
}
