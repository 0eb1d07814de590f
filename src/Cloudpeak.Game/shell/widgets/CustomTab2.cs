using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>A tab bar whose tabs are added at run time, left to right, each a copy of the first; the bar is as wide as its tabs.</summary>
public sealed class CustomTab2 : Behaviour
{
    public readonly List<Button> tabList = new();

    /// <summary>Called with the index of the tab that became selected.</summary>
    public Action<int>? callback;

    public Vector2 tabSize = new(160f, 72f);

    public int index = -1;

    private readonly List<TabButton.Tab> tabs = new();
    private readonly HorizontalLayout row = new() { Spacing = 8f, Alignment = TextAnchor.MiddleLeft, Fit = Fit.Both };

    /// <summary>Space between neighbouring tabs.</summary>
    public float gap
    {
        get => row.Spacing;
        set => row.Spacing = value;
    }

    /// <summary>An empty bar of tabs of <paramref name="size"/>, left to right.</summary>
    public static CustomTab2 Build(Node parent, string name, Vector2 size)
    {
        var bar = parent.AddChild(new Node(name));
        var tabs = bar.AddBehaviour<CustomTab2>();
        bar.ChildLayout = tabs.row;
        tabs.tabSize = size;
        return tabs;
    }

    /// <summary>Creates tab <paramref name="i"/> when it does not exist yet and captions it.</summary>
    public void AddItem(int i, string name)
    {
        while (tabs.Count <= i)
        {
            var tab = TabButton.Make("tab" + tabs.Count, name, tabSize);
            Node.AddChild(tab.Button);
            tabs.Add(tab);
            tabList.Add(tab.Button);
        }

        var item = tabs[i];
        item.Button.SetActive(true);
        item.SetCaption(name);
        item.Button.OnClick.RemoveAllListeners();
        item.Button.OnClick.AddListener(() => SetIndex(i));
        item.RedPoint.SetActive(false);
    }

    public void SetIndex(int i)
    {
        index = i;
        for (var n = 0; n < tabs.Count; n++)
        {
            tabs[n].SetSelected(n == i);
        }

        callback?.Invoke(i);
    }

    /// <summary>Tints both captions of tab <paramref name="i"/>; null gives back their own colours.</summary>
    public void SetCaptionColor(int i, Color? color)
    {
        if (i >= 0 && i < tabs.Count)
        {
            tabs[i].BgText.Color = color ?? ViewKit.Mist;
            tabs[i].SelectText.Color = color ?? ViewKit.Gold;
        }
    }

    public void SetRedPoint(int i, bool on)
    {
        if (i >= 0 && i < tabs.Count)
        {
            tabs[i].RedPoint.SetActive(on);
        }
    }
}
