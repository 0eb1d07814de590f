using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// Esc in the window. The platform's own screens (the store's login and age screens, the advert
/// video) sit above every game view, so while one is up Esc belongs to it: it presses that screen's
/// close button when it shows one, and never closes the game dialog underneath, which may be the
/// one waiting for an advert's reward.
/// </summary>
internal static class PlatformScreens
{
    public static void Escape(Node root)
    {
        var screen = root.Children
            .Where(c => c.SortingOrder >= StoreScreens.SortingOrder && c.ActiveInHierarchy && !c.IsDestroyed)
            .MaxBy(c => c.SortingOrder);
        if (screen == null)
        {
            GUIManager.Instance.CloseTopDialog();
            return;
        }

        if (screen.FindAnywhere("closeBtn") is Button { ActiveInHierarchy: true, Interactable: true } close)
        {
            close.OnClick.Invoke();
        }
    }
}
