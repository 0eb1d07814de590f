/*
 * Covers the way into a battle and two details of its display: what a node's content triggers, how
 * the fury bar fills, and how far a card turns towards its target. The first needs a player set up
 * by BattleScreens.Owner; the other two call the card and the angle function directly.
 */
using System.Numerics;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Battle;

public class FightEntryTests
{
    [Theory]
    [InlineData(new long[] { 1 }, 1, false)]
    [InlineData(new long[] { 2, 3 }, -1, true)]
    [InlineData(new long[] { 2 }, -1, false)]
    [InlineData(new long[] { 3, 1 }, -1, false)]
    [InlineData(new long[] { 7, 1 }, -1, false)]
    [InlineData(new long[0], -1, false)]
    public void A_node_content_succeeds_at_once_opens_a_battle_or_does_nothing(long[] content, int called, bool lineup)
    {
        Owner(clanLev: 7, heroes: 1);
        // -1 means the callback has not run. Content [2, 3] opens the lineup for fight 3 and
        // leaves the callback for later, while [2] lacks a fight id and does nothing.
        var result = -1;

        FightModel.Instance.EnterContent(content, r => result = r);

        Assert.Equal(called, result);
        Assert.Equal(lineup, GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        if (lineup)
        {
            Assert.Equal(content[1], GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!.fightId);
        }
    }

    [Theory]
    [InlineData(0, new[] { true, true, true, true })]
    [InlineData(24, new[] { true, true, true, true })]
    [InlineData(25, new[] { false, true, true, true })]
    [InlineData(60, new[] { false, false, true, true })]
    [InlineData(100, new[] { false, false, false, false })]
    [InlineData(130, new[] { false, false, false, false })]
    public void The_fury_bar_lights_a_segment_for_each_quarter_of_full_fury(double fury, bool[] greyed)
    {
        var card = new FightCard("card");

        card.ShowFury(fury);

        // A lit segment is one that is not grey. Fury 60 lights two, for 25 and 50, and 130 lights
        // no more than four.
        Assert.Equal(greyed, card.FuryList.Select(s => s.Grey));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 300f, 0f)]
    [InlineData(0f, 300f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 300f, 300f, -45f)]
    [InlineData(300f, 300f, 0f, 0f, -45f)]
    [InlineData(300f, 0f, 0f, 300f, 45f)]
    [InlineData(0f, 0f, 300f, 0f, 90f)]
    // Counter-clockwise degrees: a hero low left striking up right leans its top clockwise, towards the target.
    public void A_blow_on_one_target_turns_the_card_along_the_line_between_them(float fromX, float fromY, float toX, float toY, float degrees)
    {
        // Swapping the two ends gives the same angle, so the card never turns upside down.
        var turn = FightAction.FacingAngle(new Vector2(fromX, fromY), new Vector2(toX, toY));

        Assert.Equal(degrees, turn, 3);
    }
}
