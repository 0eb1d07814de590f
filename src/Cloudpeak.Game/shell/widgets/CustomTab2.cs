using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>A tab bar whose tabs are added at run time, left to right, each a copy of the first.</summary>
public sealed class CustomTab2 : Behaviour
{
    public readonly List<Button> tabList = new();

    /// <summary>Called with the index of the tab that became selected.</summary>
    public Action<int>? callback;

    public Vector2 tabSize = new(160f, 72f);

    public float gap = 8f;

    public int index = -1;

    /// <summary>An empty bar of tabs of <paramref name="size"/> laid out from the left of <paramref name="parent"/>.</summary>
    public static CustomTab2 Build(Node parent, string name, Vector2 size)
    {
        var bar = parent.AddChild(new Node(name));
        var tabs = bar.AddBehaviour<CustomTab2>();
        tabs.tabSize = size;
        return tabs;
    }

    /// <summary>Creates tab <paramref name="i"/> when it does not exist yet and captions it.</summary>
    public void AddItem(int i, string name)
    {
        while (tabList.Count <= i)
        {
            var n = tabList.Count;
            var tab = Node.AddChild(TabButton.Build("tab" + n, name, tabSize));
            tab.Place(new Vector2(0f, 0.5f), new Vector2(n * (tabSize.X + gap), 0f), tabSize);
            tab.Pivot = new Vector2(0f, 0.5f);
            tabList.Add(tab);
        }

        var item = tabList[i];
        item.SetActive(true);
        TabButton.SetCaption(item, name);
        item.OnClick.RemoveAllListeners();
        item.OnClick.AddListener(() => SetIndex(i));
        item.Get<Node>("redPoint").SetActive(false);
    }

    public void SetIndex(int i)
    {
        index = i;
        for (var n = 0; n < tabList.Count; n++)
        {
            tabList[n].Get<Node>("select").SetActive(n == i);
            tabList[n].Get<Node>("bg").SetActive(n != i);
        }

        callback?.Invoke(i);
    }

    public void SetRedPoint(int i, bool on)
    {
        if (i >= 0 && i < tabList.Count)
        {
            tabList[i].Get<Node>("redPoint").SetActive(on);
        }
    }
}
