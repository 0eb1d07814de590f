using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// Sample content for the window's view previews. A preview must never change the save, so the
/// reward popup is laid out without granting and the bag is filled in memory only.
/// </summary>
internal static class PlayerPreviews
{
    private static readonly long[][] SampleReward =
    [
        [1, 500], [2, 128000], [3, 3400], [4, 260], [40003, 2], [111005, 1],
        [20031, 1], [20051, 1], [20071, 1], [20011, 2], [201, 6], [21, 3],
    ];

    private static readonly long[][] SampleBag =
    [
        [40001, 3], [40004, 1], [21, 12], [22, 4], [23, 1], [11, 30], [12, 8], [13, 5],
        [41, 2], [45, 1], [131, 3], [136, 1], [50001, 1], [50003, 1], [5, 20], [14, 6], [15, 2],
    ];

    [Preview(AwardView.ViewName)]
    internal static void Award()
    {
        GameModel.Instance.InitData();
        var list = SampleReward.Select(p => (IReadOnlyList<long>)p).ToList();
        GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName)?.ShowWithoutGranting(list, AwardView.DefaultTitle, () => { });
    }

    [Preview(BagView.ViewName)]
    internal static void Bag()
    {
        var model = GameModel.Instance;
        model.InitData();
        foreach (var pair in SampleBag)
        {
            model.bagList[pair[0]] = pair[1];
        }

        RedPointModel.Instance.UpdateBag = true;
        GUIManager.Instance.OpenView(BagView.ViewName);
    }

    [Preview(GoodsTipsView.ViewName)]
    internal static void Tip()
    {
        var model = GameModel.Instance;
        model.InitData();
        model.bagList_equip[20051] = 3;
        GUIManager.Instance.OpenView<GoodsTipsView>(GoodsTipsView.ViewName)?.SetData(20051, 1);
    }

    [Preview(ResolveNumTip.ViewName)]
    internal static void ResolveCount()
    {
        var model = GameModel.Instance;
        model.InitData();
        model.bagList_equip[20031] = 12;
        ResolveNumTip.Open(20031);
    }

    [Preview(ResolveView.ViewName)]
    internal static void ResolveByQuality()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView(ResolveView.ViewName);
    }

    [Preview(GoodGetView.ViewName)]
    internal static void Announcement()
    {
        GameModel.Instance.InitData();
        var pet = Cloudpeak.Game.Config.data_partnerPet.Instance.list.FirstOrDefault();
        GoodGetView.AddGoods(GameModel.GetKindPet, pet?.goodId ?? 0);
    }
}
