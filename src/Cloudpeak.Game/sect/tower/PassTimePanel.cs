/*
 * Shows the progress of one challenge type toward its next technique level and offers the raise.
 * UpdateData is the single redraw path: it reads level, wins and cost afresh from TowerChallenges,
 * then has the list call Fill for the rows. Each row gets UpdateData as its callback, so a battle
 * result redraws the header and the list together.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// One challenge type: its technique level, how many battles of the next level are won, the raise
/// paid in stones once all are, and one row per battle.
/// </summary>
public sealed class PassTimePanel : BaseItem
{
    /// <summary>
    /// The rows behind the list; Fill indexes it, so it must be replaced before list.SetData runs
    /// with its count.
    /// </summary>
    private List<pastTimeThingCfg> shown = new();

    /// <summary>
    /// Selects the stored level and the config rows; ClanTowerView builds one panel for each type
    /// from 1 up.
    /// </summary>
    public required long typeId { get; init; }

    public required Text levTxt { get; init; }

    public required Image bar { get; init; }

    public required Text progressTxt { get; init; }

    public required Text hintTxt { get; init; }

    public required Button raiseBtn { get; init; }

    public required Image raiseDot { get; init; }

    public required ScrollListAdapter list { get; init; }

    public static PassTimePanel Build(Node body, long typeId)
    {
        var root = SectScreen.Panel(body, "passPanel" + typeId);
        var lev = SectScreen.TopLabel(root, "levTxt", 24f, new Vector2(660f, 52f), 36f, color: ViewKit.Gold);

        var track = root.AddChild(new Image("barBg") { Color = ViewKit.Ink.WithAlpha(0.8f), RaycastTarget = false });
        track.Place(new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(560f, 36f));
        track.Pivot = new Vector2(0.5f, 1f);
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false });
        bar.Stretch();
        var progress = track.AddChild(new Text("progressTxt") { FontSize = 24f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        progress.Stretch();

        var hint = SectScreen.TopLabel(root, "hintTxt", 134f, new Vector2(660f, 44f), ViewKit.SmallSize, color: ViewKit.Mist);
        var raise = ViewKit.JadeButton(root, "raiseBtn", "提升", Vector2.Zero, new Vector2(320f, 72f));
        // Takes the same band under the bar as the hint, which works because UpdateData shows just
        // one of the two.
        raise.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(320f, 72f));
        raise.Pivot = new Vector2(0.5f, 1f);
        var dot = SectScreen.Dot(raise);

        var rows = SectScreen.List(root, "list", PassTimeItem.TemplateName, PassTimeItem.Size, 216f, 16f);
        return root.AddBehaviour(new PassTimePanel
        {
            typeId = typeId,
            levTxt = lev,
            bar = bar,
            progressTxt = progress,
            hintTxt = hint,
            raiseBtn = raise,
            raiseDot = dot,
            list = rows,
        });
    }

    /// <summary>
    /// No checks are needed here, since Raise tests the wins and the stones again before it pays.
    /// </summary>
    protected override void Awake() => raiseBtn.OnClick.AddListener(() => TowerChallenges.Raise(typeId));

    public override void UpdateData()
    {
        var lev = TowerChallenges.GetLev(typeId);
        // At stored level 2 these are the battles of level 3. Winning them all does not move the
        // list on; only a raise does.
        shown = TowerChallenges.NextList(typeId);
        var won = TowerChallenges.WonCount(shown);
        levTxt.Content = "Lev." + lev.ToString(CultureInfo.InvariantCulture);
        // With no next level the list is empty, so the bar is set full instead of dividing zero by
        // zero. Otherwise 2 wins of 5 give 0.4; without the cast, integer division would give 0.
        bar.FillAmount = shown.Count == 0 ? 1f : won / (float)shown.Count;
        progressTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", won, shown.Count);

        var hint = TowerChallenges.Hint(typeId);
        // Non-null exactly when the hint is empty. With 4 of 5 won the hint shows and the button
        // hides; with 5 of 5, and a config row for the next level, they swap.
        var cost = TowerChallenges.RaiseCost(typeId);
        hintTxt.Content = hint;
        hintTxt.SetActive(cost == null);
        raiseBtn.SetActive(cost != null);
        if (cost is { } coin)
        {
            ViewKit.Caption(raiseBtn).Content = TowerChallenges.RaiseText(coin);
            // Too few stones turn off the dot but not the button; pressing it then brings up
            // Raise's alert.
            raiseDot.SetActive(GameModel.Instance.stone >= coin);
        }

        list.SetData(Fill, shown.Count);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<PassTimeItem>()!.SetData(shown[index], UpdateData);
    }
}
