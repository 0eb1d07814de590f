/*
 * Walks the graph of meeting events of each hero in data_likeStart, from the start events through
 * choices and follow-ups to the closing events. HeroesWithMeetings supplies one test case per
 * hero, and the recursive local function Visit does the walk, adding to collections that all its
 * calls share. Once the walk is over, the test judges what was gathered and then checks the hero's
 * six affection levels.
 */
using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>Every hero with meetings can be met to each of the three ends, and has six levels to reach.</summary>
public class LikeContentTests
{
    public static TheoryData<long> HeroesWithMeetings()
    {
        var heroes = new TheoryData<long>();
        foreach (var row in ShippedTables.Instance.Rows("data_likeStart"))
        {
            heroes.Add(ShippedTables.Long(row, "id"));
        }

        return heroes;
    }

    [Fact]
    public void Eight_heroes_have_meetings()
    {
        TestPlatform.Fresh();
        Assert.True(data_likeStart.Instance.cfgs.Count >= 8, $"only {data_likeStart.Instance.cfgs.Count} heroes have meetings");
    }

    [Theory]
    [MemberData(nameof(HeroesWithMeetings))]
    public void Every_path_of_a_meeting_ends_in_an_outcome_and_all_three_can_be_reached(long hero)
    {
        TestPlatform.Fresh();
        var start = data_likeStart.Instance.cfgs[hero];
        var problems = new List<string>();
        var outcomes = new HashSet<int>();
        // An event is remembered together with the outcome it was reached under, because the same
        // event may be a proper end after an outcome and a dead end before one. This also stops
        // the walk on loops.
        var seen = new HashSet<(long, int)>();
        var events = new HashSet<long>();
        var widestChoice = 0;

        // The outcome is 0 until an end event is met, and 1, 2 or 3 from then on. A row is treated
        // as the first kind that fits: choices, then a result marker, then plain follow-ups.
        void Visit(long id, int outcome, string from)
        {
            if (!seen.Add((id, outcome)))
            {
                return;
            }

            events.Add(id);
            var row = data_likeTask.Instance.getCfg(id);
            if (row == null)
            {
                problems.Add($"{from} leads to event {id}, which has no row");
                return;
            }

            if (row.content1.Count > 0)
            {
                widestChoice = Math.Max(widestChoice, row.content1.Count);
                foreach (var choice in row.content1)
                {
                    // The first item of a choice identifies it in messages and the rest are the
                    // ids of the events it may lead to.
                    var targets = choice.Skip(1).Select(t => long.Parse(t, CultureInfo.InvariantCulture)).ToList();
                    targets.ForEach(t => Visit(t, outcome, $"event {id} choice {choice[0]}"));
                }

                return;
            }

            if (row.result > 0)
            {
                var kinds = new[] { start.result1, start.result2, start.result3 }.Count(list => list.Contains(row.result));
                // Falling back to 2 also covers a marker found in no list; kinds is then 0, so the
                // problem is still reported.
                var reached = start.result1.Contains(row.result) ? 1 : start.result3.Contains(row.result) ? 3 : 2;
                var ends = reached switch { 1 => start.end1, 3 => start.end3, _ => start.end2 };
                if (kinds != 1 || ends.Count == 0)
                {
                    problems.Add($"end event {id}: marker {row.result} names {kinds} outcomes, closing events {ends.Count}");
                }

                outcomes.Add(reached);
                foreach (var end in ends)
                {
                    // Closing events carry the outcome just reached, so one without follow-ups is
                    // accepted as the end of the meeting.
                    Visit(end, reached, $"outcome {reached}");
                }

                return;
            }

            if (row.content2_next.Count == 0 && outcome == 0)
            {
                problems.Add($"event {id} ends the meeting before any outcome");
            }

            foreach (var next in row.content2_next)
            {
                Visit(next, outcome, $"event {id}");
            }
        }

        foreach (var id in start.start)
        {
            Visit(id, 0, "the start");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal([1, 2, 3], outcomes.Order());
        Assert.True(widestChoice >= 3, $"hero {hero}: no three-way choice");
        Assert.True(events.Count >= 8, $"hero {hero}: only {events.Count} events");
        for (var lev = 1; lev <= 6; lev++)
        {
            var cfg = data_likeLev.Instance.getCfg(hero, lev);
            Assert.True(cfg is { exp: > 0 } && cfg.story.Length > 0, $"hero {hero} level {lev}: no row, experience or story");
        }
    }
}
