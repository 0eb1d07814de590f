using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The treasure screen and a treasure's detail over the player as saved; nothing is changed.</summary>
internal static class TreasurePreviews
{
    [Preview(TreasureView.ViewName)]
    internal static void Treasures()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView(TreasureView.ViewName);
    }

    [Preview(TreauseTipsView.ViewName)]
    internal static void Tips()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView(TreasureView.ViewName);
        TreauseTipsView.Open(data_treasure.Instance.list[0]);
    }
}
