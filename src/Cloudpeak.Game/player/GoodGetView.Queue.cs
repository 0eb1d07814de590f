using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>The queue of big announcements (new hero, pet, artifact or title), shown one after another.</summary>
public sealed partial class GoodGetView
{
    private static readonly RunState<List<long[]>> Pending = new(() => new());

    /// <summary>Announcements waiting to be shown, as [kind, id] pairs; lives for the run, not saved.</summary>
    public static List<long[]> goodsList => Pending.Value;

    /// <summary>Queues an announcement; kinds are 2 pet, 3 artifact (goods ids), 4 hero (hero id), 5 title.</summary>
    public static void AddGoods(long kind, long id)
    {
        goodsList.Add([kind, id]);
        ShowNextWhenIdle();
    }

    static partial void ShowNextWhenIdle();
}
