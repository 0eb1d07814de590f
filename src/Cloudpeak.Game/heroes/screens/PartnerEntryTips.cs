/*
 * Lists what a hero's entries do and lets the player re-roll them after an advert. SetData stores
 * the hero and shows the view; UpdateData writes the entry text and the button caption, and
 * OnUpdate renews the caption about once a second. ResetHandler checks the time gate and starts
 * the advert, whose callback Rerolled checks it again, stores the new time and re-rolls. The time
 * is one value under TimeKey, so all heroes share the wait.
 */
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// A hero's entries with what each does, and the re-roll paid with an advert. The button counts
/// down to the 10-minute refresh, but a re-roll is already allowed one minute after the last.
/// </summary>
public sealed class PartnerEntryTips : BaseView
{
    public const string ViewName = "PartnerEntryTips";
    public const string TimeKey = "entry_time";
    /// <summary>
    /// In seconds, as is ButtonGap. PressGap decides whether a re-roll is allowed, while ButtonGap
    /// only drives the caption: 200 seconds after a re-roll the button shows 400 seconds left, yet
    /// a press works.
    /// </summary>
    public const long PressGap = 60;
    public const long ButtonGap = 600;

    public PartnerVo? vo;
    public long time;

    /// <summary>Seconds until the caption is next re-read.</summary>
    public float timer;

    public required Text descTxt { get; init; }

    public required Button resetBtn { get; init; }

    public required Text resetTxt { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(640f, 720f));
        ViewKit.Title(bg, "词条");
        var close = ViewKit.CloseButton(bg);
        var desc = HeroKit.Block(bg, "descTxt", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(560f, 460f));
        var reset = ViewKit.JadeButton(bg, "resetBtn", "刷新词条", Vector2.Zero);
        reset.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(260f, 84f));
        var caption = ViewKit.Caption(reset);
        caption.MinFontSize = 20f;
        root.AddBehaviour(new PartnerEntryTips { bg = bg, descTxt = desc, resetBtn = reset, resetTxt = caption, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        resetBtn.OnClick.AddListener(ResetHandler);
    }

    public void SetData(PartnerVo hero)
    {
        vo = hero;
        ShowSelf();
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(bg);
        Refresh();
    }

    public override void UpdateData()
    {
        var hero = vo;
        // No hero has been set yet, so the text and caption are left as they are.
        if (hero == null)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var id in hero.entryList)
        {
            // An id with no config row is left out of the text instead of failing.
            if (data_partnerEntry.Instance.cfgs.GetValueOrDefault(id) is { } entry)
            {
                text.Append("<color=#FFFF00>").Append(entry.name).Append("：</color>").Append(entry.desc).Append('\n');
            }
        }

        descTxt.Content = text.ToString();
        ShowButton();
    }

    private void ShowButton()
    {
        // A missing value reads as 0, which puts the last re-roll far in the past.
        time = SafePrefs.ReadLong(TimeKey, 0);
        var passed = ServerTimerManager.Instance.Now() - time;
        resetTxt.Content = passed >= ButtonGap ? "刷新词条" : UITool.GetTimeStr2(ButtonGap - passed);
        timer = 1f;
    }

    protected override void OnUpdate(float deltaTime)
    {
        timer -= deltaTime;
        if (timer <= 0f)
        {
            ShowButton();
        }
    }

    /// <summary>Re-rolls the hero's entries after an advert; refused within a minute of the last re-roll.</summary>
    public void ResetHandler()
    {
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        if (ServerTimerManager.Instance.Now() - SafePrefs.ReadLong(TimeKey, 0) < PressGap)
        {
            AlertView.Show("冷却时间未到");
            return;
        }

        // The hero is captured here, so the advert pays for the one shown at the press even if vo
        // changes meanwhile. With no StartManager nothing happens.
        StartManager.Instance?.PlayAwardAds(() => Rerolled(hero));
    }

    // The advert may end after the tips closed; the gate is checked again so one advert pays one re-roll.
    private void Rerolled(PartnerVo hero)
    {
        if (ServerTimerManager.Instance.Now() - SafePrefs.ReadLong(TimeKey, 0) < PressGap)
        {
            return;
        }

        // Stored before the re-roll, so a second callback within the minute is turned away by the
        // check above.
        GamePrefs.SetLong(TimeKey, ServerTimerManager.Instance.Now());
        hero.ResetEntry();
        GameModel.Instance.Update = true;
        if (!Node.IsDestroyed)
        {
            Refresh();
        }

        AlertView.Show("重置成功");
    }
}
