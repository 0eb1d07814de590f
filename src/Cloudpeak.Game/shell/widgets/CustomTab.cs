using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// A fixed tab bar. Tabs may need a sect level: a locked tab shows grey, and choosing it explains
/// the level it needs and falls back to the first tab.
/// </summary>
public sealed class CustomTab : Behaviour
{
    /// <summary>The selected mark of each tab.</summary>
    public readonly List<Node> selectList = new();

    /// <summary>The unselected background of each tab (optional).</summary>
    public readonly List<Node> bgList = new();

    public readonly List<Node> redPointList = new();

    /// <summary>The sect level each tab needs; empty when no tab is locked.</summary>
    public List<long> openLevList = new();

    public Action<int>? callback;

    public int index = -1;

    /// <summary>A bar of tabs of <paramref name="size"/>, evenly spread across <paramref name="width"/> and centred in <paramref name="parent"/>.</summary>
    public static CustomTab Build(Node parent, string name, IReadOnlyList<string> captions, Vector2 size, float width)
    {
        var bar = parent.AddChild(new Node(name));
        bar.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, size.Y));
        var tabs = bar.AddBehaviour<CustomTab>();
        var step = captions.Count > 1 ? (width - size.X) / (captions.Count - 1) : 0f;
        for (var i = 0; i < captions.Count; i++)
        {
            var parts = TabButton.Make("tab" + i, captions[i], size);
            var tab = bar.AddChild(parts.Button);
            tab.Place(new Vector2(0f, 0.5f), new Vector2(i * step, 0f), size);
            tab.Pivot = new Vector2(0f, 0.5f);
            var n = i;
            tab.OnClick.AddListener(() => tabs.SetIndex(n));
            tabs.selectList.Add(parts.Select);
            tabs.bgList.Add(parts.Bg);
            tabs.redPointList.Add(parts.RedPoint);
        }

        return tabs;
    }

    public void SetIndex(int i)
    {
        if (i > 0 && openLevList.Count > 0 && i < openLevList.Count && !data_system.Instance.GetIsOpen(openLevList[i], true))
        {
            i = 0;
        }

        index = i;
        for (var n = 0; n < selectList.Count; n++)
        {
            selectList[n].SetActive(n == i);
            if (n < bgList.Count)
            {
                bgList[n].SetActive(n != i);
            }
        }

        callback?.Invoke(i);
    }

    /// <summary>Remembers the levels and greys every tab from the second on that the sect has not reached.</summary>
    public void SetOpenList(List<long> levels)
    {
        openLevList = levels;
        for (var n = 1; n < selectList.Count && n < levels.Count; n++)
        {
            var tab = selectList[n].Parent;
            if (tab != null)
            {
                UITool.SetGary(tab, levels[n] > GameModel.Instance.clanLev);
            }
        }
    }

    public void SetRedPoint(int i, bool on)
    {
        if (i >= 0 && i < redPointList.Count)
        {
            redPointList[i].SetActive(on);
        }
    }
}
