/*
 * Drives a TweenRunner by hand with chosen time steps and watches the values it passes to each
 * setter, along with completions, kills, delays and loops. No scene is needed: a tween moves only
 * when Tick is called, so the cases can place an event on an exact step. The last case checks the
 * easing curves by themselves.
 */
using Cloudpeak.Engine.Tweens;

namespace Cloudpeak.Engine.Tests.Tweens;

public class TweenRunnerTests
{
    private readonly TweenRunner runner = new();

    /// <summary>
    /// Rounds to the nearest number of steps, since a float division that falls just short of a
    /// whole number would lose a frame if it were cut off. Half a second at the default step is 30
    /// ticks.
    /// </summary>
    private void Run(float seconds, float step = 1f / 60f)
    {
        var frames = (int)Math.Round(seconds / step);
        for (var i = 0; i < frames; i++)
        {
            runner.Tick(step);
        }
    }

    [Fact]
    public void Reaches_the_end_value_exactly_and_completes_once()
    {
        var value = 0f;
        var completions = 0;
        runner.To(this, 0f, 150f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completions++);

        Run(0.5f);
        Assert.InRange(value, 70f, 80f);
        Assert.Equal(0, completions);

        // Runs 0.1 seconds past the end: the value must stop at exactly 150, and the finished
        // tween must leave the runner so that it cannot complete again.
        Run(0.6f);
        Assert.Equal(150f, value);
        Assert.Equal(1, completions);
        Assert.Equal(0, runner.Count);

        Run(1f);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// OutBack rises above its end value before settling, so progress has to be held at 1 for a
    /// step six times the duration to give exactly 20.
    /// </summary>
    [Fact]
    public void A_long_frame_jumps_to_the_end_instead_of_overshooting()
    {
        var value = 0f;
        runner.To(this, 10f, 20f, 0.5f, v => value = v).SetEase(Ease.OutBack);
        runner.Tick(3f);
        Assert.Equal(20f, value);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var value = 0f;
        var completed = false;
        var tween = runner.To(this, 0f, 100f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Run(0.25f);
        var atKill = value;

        tween.Kill();
        Run(2f);

        Assert.Equal(atKill, value);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_completion()
    {
        var value = 0f;
        var completed = false;
        var tween = runner.To(this, 0f, 100f, 1f, v => value = v).OnComplete(() => completed = true);
        // No tick has run yet, so both the end value and the completion come from Kill itself.
        tween.Kill(complete: true);
        Assert.Equal(100f, value);
        Assert.True(completed);
    }

    [Fact]
    public void Kill_by_target_leaves_other_targets_running()
    {
        var a = new object();
        var b = new object();
        float va = 0, vb = 0;
        runner.To(a, 0f, 1f, 1f, v => va = v);
        runner.To(a, 0f, 1f, 1f, v => va = v);
        runner.To(b, 0f, 1f, 1f, v => vb = v).SetEase(Ease.Linear);

        Assert.Equal(2, runner.Kill(a));
        Assert.False(runner.IsTweening(a));
        Assert.True(runner.IsTweening(b));
        Run(1f);
        // The setter is not called when a tween is created, so the two killed before the first
        // tick leave va at zero.
        Assert.Equal(0f, va);
        Assert.Equal(1f, vb);
    }

    /// <summary>
    /// A tween added during a tick must stay out of that tick, or it would use up time that passed
    /// before it existed. Its value is therefore still 0 after the first tick, and half its
    /// duration later it is 5.
    /// </summary>
    [Fact]
    public void A_completion_may_start_the_next_tween_which_begins_on_the_next_tick()
    {
        var steps = new List<string>();
        var second = 0f;
        runner.To(this, 0f, 1f, 0.1f, _ => { }).OnComplete(() =>
        {
            steps.Add("first done");
            runner.To(this, 0f, 10f, 0.1f, v => second = v).SetEase(Ease.Linear).OnComplete(() => steps.Add("second done"));
        });

        runner.Tick(0.1f);
        Assert.Equal(new[] { "first done" }, steps);
        Assert.Equal(0f, second);

        runner.Tick(0.05f);
        Assert.Equal(5f, second, 3);
        runner.Tick(0.05f);
        Assert.Equal(new[] { "first done", "second done" }, steps);
    }

    [Fact]
    public void Killing_another_tween_from_a_callback_is_safe()
    {
        var bValue = 0f;
        Tween? b = null;
        runner.To(this, 0f, 1f, 1f, v =>
        {
            if (v > 0.4f)
            {
                // The variable is filled in below, before the first tick can run this setter. The
                // condition stays true for the rest of the first tween, so Kill is also called
                // again on a tween that is already dead.
                b!.Kill();
            }
        }).SetEase(Ease.Linear);
        b = runner.To(this, 0f, 1f, 1f, v => bValue = v).SetEase(Ease.Linear);

        Run(1.2f);
        // Both tweens run at the same pace, so b stops near 0.4, give or take one step of 1/60 for
        // the order in which they are advanced.
        Assert.InRange(bValue, 0.35f, 0.45f);
        Assert.Equal(0, runner.Count);
    }

    /// <summary>
    /// The ticks reach 0.25, 0.75, 1.25 and 1.5 seconds. The first falls within the delay, so the
    /// setter is not called and -1 remains. The second is halfway up, the third halfway back down,
    /// and the last ends the second loop at the start value, 0, where completion runs.
    /// </summary>
    [Fact]
    public void Delay_holds_the_start_and_yoyo_loops_come_back()
    {
        var value = -1f;
        var completed = false;
        runner.To(this, 0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f)
            .SetLoops(2, LoopType.Yoyo).OnComplete(() => completed = true);

        runner.Tick(0.25f);
        Assert.Equal(-1f, value);
        runner.Tick(0.5f);
        Assert.Equal(0.5f, value, 3);
        runner.Tick(0.5f);
        Assert.Equal(0.5f, value, 3);
        Assert.False(completed);
        runner.Tick(0.25f);
        Assert.Equal(0f, value);
        Assert.True(completed);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        var rounds = 0;
        var last = 0f;
        var tween = runner.To(this, 0f, 1f, 0.2f, v =>
        {
            // A value below the last one means that a new round has begun.
            if (v < last)
            {
                rounds++;
            }

            last = v;
        }).SetEase(Ease.Linear).SetLoops(-1);

        Run(2f, 0.05f);
        Assert.True(tween.IsActive);
        // 40 ticks of 0.05 make ten rounds of four ticks; the range allows for a restart that
        // rounding moves past the last tick.
        Assert.InRange(rounds, 8, 10);
        tween.Kill();
        runner.Tick(0.05f);
        Assert.Equal(0, runner.Count);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just short of the end the curve must already be near 1, which rules out one that reaches
        // it only by a special case for 1.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.9999f), 2);
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var value = Easing.Evaluate(ease, i / 100f);
            // A change of 0.2 in a hundredth of the time leaves ample room for steep curves, so
            // only a real jump fails. The absolute value is taken because a curve may also fall,
            // as a bounce does.
            Assert.InRange(Math.Abs(value - previous), 0f, 0.2f);
            previous = value;
        }
    }
}
