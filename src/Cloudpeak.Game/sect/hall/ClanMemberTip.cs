/*
 * Lets the player pick a job for one hero in a popup window. Open shows the view, stores the hero
 * and then refreshes the captions; a tapped line goes through Choose to ClanJobs.Appoint, which
 * checks the seats and reports the result. A line's position in the list is its job number, so
 * Build, Awake and UpdateData must keep the same order.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Appointing one hero: a line per job with its holders and seats.</summary>
public sealed class ClanMemberTip : BaseView
{
    public const string ViewName = "ClanMemberTip";

    /// <summary>
    /// Null until Open assigns it; UpdateData then shows the bare title and Choose does nothing.
    /// </summary>
    private PartnerVo? hero;

    public required Image bg { get; init; }

    public required Text titleTxt { get; init; }

    public required IReadOnlyList<Button> lines { get; init; }

    public required Button closeBtn { get; init; }

    public static ClanMemberTip? Open(PartnerVo vo)
    {
        var view = GUIManager.Instance.OpenView<ClanMemberTip>(ViewName);
        if (view != null)
        {
            view.hero = vo;
            // The captions and title are refreshed here because the hero is known only after
            // OpenView has returned.
            view.UpdateData();
        }

        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(560f, 640f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 40f, 40f, 60f), Spacing = 16f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        var title = ViewKit.Title(bg, "任命", 320f);
        var close = ViewKit.CloseButton(bg);
        var lines = new List<Button>();
        for (var i = 0; i < ClanJobs.LineCount; i++)
        {
            var line = ViewKit.LacquerButton(bg, "line" + i, string.Empty, Vector2.Zero, new Vector2(440f, 80f));
            lines.Add(line);
        }

        root.AddBehaviour(new ClanMemberTip { bg = bg, titleTxt = title, lines = lines, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        for (var i = 0; i < lines.Count; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, so capturing i would
            // make all five lines pass 5 instead of 0 to 4.
            var job = i;
            lines[i].OnClick.AddListener(() => Choose(job));
        }
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        titleTxt.Content = "任命" + (hero?.cfg?.name ?? string.Empty);
        for (var i = 0; i < lines.Count; i++)
        {
            ViewKit.Caption(lines[i]).Content = ClanJobs.Line(i);
        }
    }

    private void Choose(int job)
    {
        // A refused appointment leaves the window open, so another job can be tried after the
        // alert.
        if (hero != null && ClanJobs.Appoint(hero, job))
        {
            CloseHandler();
        }
    }
}
