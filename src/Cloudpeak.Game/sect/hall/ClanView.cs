using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The sect hall: the level and its tasks, the members and their jobs, practice, and the heroes'
/// production and crafting talents. Only the practice tab carries a dot.
/// </summary>
public sealed class ClanView : BaseView
{
    public const string ViewName = "ClanView";
    public static readonly string[] TabNames = ["宗门", "成员", "修炼", "生产天赋", "炼制天赋"];

    public required SectScreen Screen { get; init; }

    public required IReadOnlyList<BaseItem> panels { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var screen = SectScreen.Build(root, "宗门大殿", TabNames);
        BaseItem[] panels =
        [
            ClanPanel1.Build(screen.Body),
            ClanPanel2.Build(screen.Body),
            ClanPanel3.Build(screen.Body),
            ClanPanel4.Build(screen.Body, production: true),
            ClanPanel4.Build(screen.Body, production: false),
        ];
        root.AddBehaviour(new ClanView { Screen = screen, panels = panels });
        return root;
    }

    /// <summary>Opens the hall on tab <paramref name="tab"/> (0 level, 2 practice).</summary>
    public static ClanView? Open(int tab = 0)
    {
        var view = GUIManager.Instance.OpenView<ClanView>(ViewName);
        view?.Screen.Tab.SetIndex(tab);
        return view;
    }

    /// <summary>The map's dot for the hall: a practice skill can be raised.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint() => ClanPanel3.GetParcticeRedPoint() || ClanHall.CanLevelUp();

    protected override void Awake()
    {
        Screen.CloseBtn.OnClick.AddListener(CloseHandler);
        Screen.Tab.callback = ShowTab;
    }

    public override void ShowSelf()
    {
        AdaptScreen();
        Screen.Tab.SetIndex(0);
    }

    public override void UpdateData()
    {
        var index = Math.Max(0, Screen.Tab.index);
        panels[index].UpdateData();
        Screen.Tab.SetRedPoint(2, ClanPanel3.GetParcticeRedPoint());
    }

    private void ShowTab(int index)
    {
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].SetIsPop(i == index);
        }

        UpdateData();
    }
}
