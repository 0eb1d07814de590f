using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>The role card on each tab and the buff view, over the player as saved; nothing is changed.</summary>
internal static class TitlePreviews
{
    public const string TitlesTab = "RoleView.titles";

    [Preview(RoleView.ViewName)]
    internal static void Role() => OpenRole(0);

    [Preview(TitlesTab)]
    internal static void Titles() => OpenRole(1);

    [Preview(BuffView.ViewName)]
    internal static void Buff()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView(BuffView.ViewName);
    }

    private static void OpenRole(int tab)
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView<RoleView>(RoleView.ViewName)?.Tabs.SetIndex(tab);
    }
}
