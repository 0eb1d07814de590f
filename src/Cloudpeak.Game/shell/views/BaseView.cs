using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The base of every screen, dialog and toast. A view lives on the root node of its template and
/// re-reads its model in every frame in which the player state changed.
/// </summary>
public abstract class BaseView : Behaviour
{
    /// <summary>The name the view was opened under.</summary>
    public string viewName = string.Empty;

    // The change of player state the view showed at its last refresh.
    private long shownChange = -1;

    /// <summary>Closes this view. Views that must tidy up add to it.</summary>
    public virtual void CloseHandler() => GUIManager.Instance.CloseView(viewName);

    /// <summary>Refreshes the view from the model.</summary>
    public virtual void UpdateData()
    {
    }

    /// <summary>Runs every time the view is opened or brought to the front.</summary>
    public virtual void ShowSelf()
    {
    }

    /// <summary>Runs when the view closes, just before it is destroyed.</summary>
    public virtual void HideSelf()
    {
    }

    /// <summary>
    /// The button Esc presses on this view: by default an active button named "closeBtn" anywhere
    /// in the view; null when the view has none (screens and toasts ignore Esc).
    /// </summary>
    public virtual Button? EscapeButton =>
        Node.Descendants<Button>(includeInactive: false).FirstOrDefault(b => b.Name == "closeBtn" && b.ActiveInHierarchy && b.Interactable);

    /// <summary>Keeps a full-screen view clear of the display cut-out at the top.</summary>
    public void AdaptScreen()
    {
        var cutout = Platform.Device.CutoutHeight;
        var screenWidth = Platform.Device.ScreenWidth;
        if (cutout == 0 || screenWidth <= 0)
        {
            return;
        }

        var units = Math.Abs(cutout) * Scene.DesignWidth / screenWidth;
        if (units > 0)
        {
            Node.AnchorMin = Vector2.Zero;
            Node.AnchorMax = Vector2.One;
            Node.OffsetMin = Vector2.Zero;
            Node.OffsetMax = new Vector2(0f, -units);
        }
    }

    /// <summary>
    /// Refreshes the view now and remembers which change of player state it shows, so the frame
    /// loop does not refresh it again for the same change.
    /// </summary>
    public void Refresh()
    {
        UpdateData();
        shownChange = GameModel.Instance.ChangeVersion;
    }

    /// <summary>
    /// The refresh rule: at most once a frame, and only when the player state changed since the
    /// view last refreshed (opening it refreshes it too). Views with per-frame work of their own
    /// put it in <see cref="OnUpdate"/>.
    /// </summary>
    protected sealed override void Update(float deltaTime)
    {
        var model = GameModel.Instance;
        if (model.Update && model.ChangeVersion != shownChange)
        {
            Refresh();
        }

        OnUpdate(deltaTime);
    }

    /// <summary>Per-frame work of a view (countdowns, animations), after the refresh.</summary>
    protected virtual void OnUpdate(float deltaTime)
    {
    }
}
