using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// Opens and closes the game's views by name. Each open view sits under the UI root with a drawing
/// order; the view opened last is drawn above all others.
/// </summary>
public sealed class GUIManager : MySingleton<GUIManager>
{
    /// <summary>The open views by the name they were opened under.</summary>
    public readonly Dictionary<string, BaseView> viewDic = new();

    /// <summary>The drawing order given to the view opened last. Starts at 10, moves by 10, never resets.</summary>
    public int uiOrder = 10;

    private Node? uiRoot;

    /// <summary>The parent of every view: set by the boot, else the current scene's root.</summary>
    public Node UIRoot
    {
        get => uiRoot ?? Scene.Current?.Root ?? throw new InvalidOperationException("Views are opened before a scene exists.");
        set => uiRoot = value;
    }

    /// <summary>
    /// Opens the view (building it from "Panel/" + name when it is not open) and brings it to the
    /// front; runs its ShowSelf and UpdateData. Null, with an error logged, when the template is missing.
    /// </summary>
    public BaseView? OpenView(string name)
    {
        if (!viewDic.TryGetValue(name, out var view))
        {
            var created = Create(name);
            if (created == null)
            {
                return null;
            }

            view = created;
            viewDic[name] = view;
        }

        uiOrder += 10;
        view.Node.SortingOrder = uiOrder;
        view.viewName = name;
        view.ShowSelf();
        view.Refresh();
        return view;
    }

    /// <summary>Opens the view and returns it as <typeparamref name="T"/>; null when it is missing or of another kind.</summary>
    public T? OpenView<T>(string name)
        where T : BaseView => OpenView(name) as T;

    /// <summary>Closes and destroys the view; the views above it move down one step. Nothing when it is not open.</summary>
    public void CloseView(string name)
    {
        if (!viewDic.TryGetValue(name, out var view))
        {
            return;
        }

        uiOrder -= 10;
        var closingOrder = view.Node.SortingOrder;
        foreach (var other in viewDic.Values)
        {
            if (other != view && other.Node.SortingOrder > closingOrder)
            {
                other.Node.SortingOrder -= 10;
            }
        }

        viewDic.Remove(name);
        view.HideSelf();
        view.Node.Destroy();
    }

    public bool IsOpen(string name) => viewDic.ContainsKey(name);

    public BaseView? GetView(string name) => viewDic.GetValueOrDefault(name);

    public T? GetView<T>(string name)
        where T : BaseView => GetView(name) as T;

    /// <summary>
    /// Esc on the desktop: presses the escape button of the frontmost view that has one, as a tap
    /// would (so the view's own closing rules run). False when no open view has one.
    /// </summary>
    public bool CloseTopDialog()
    {
        foreach (var view in viewDic.Values.OrderByDescending(v => v.Node.SortingOrder).ToList())
        {
            if (view.Node.ActiveInHierarchy && view.EscapeButton is { } button)
            {
                button.OnClick.Invoke();
                return true;
            }
        }

        return false;
    }

    /// <summary>The open view drawn in front of all others, if any.</summary>
    public BaseView? TopView => viewDic.Values.MaxBy(v => v.Node.SortingOrder);

    private BaseView? Create(string name)
    {
        var node = Templates.Create("Panel/" + name);
        if (node == null)
        {
            return null;
        }

        var view = node.GetBehaviour<BaseView>();
        if (view == null)
        {
            Platform.Log.LogError("界面模板没有界面脚本: Panel/" + name);
            node.Destroy();
            return null;
        }

        node.Name = name;
        node.SetParent(UIRoot);
        return view;
    }
}
