/*
 * Checks that SingletonRegistry.ResetAll drops whatever a run has left behind. A RunState slot
 * with a factory makes its value when Value is read, while Current just looks; a slot without a
 * factory holds what was assigned to Current. The last test dirties several static subsystems and
 * expects a single reset to clear them.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Shell;

public class RunStateTests
{
    [Fact]
    public void A_created_value_lives_until_each_reset_and_is_made_again_after_it()
    {
        var made = 0;
        var state = new RunState<List<int>>(() =>
        {
            made++;
            return new List<int>();
        });

        // Current does not run the factory, so it is null until Value has been read.
        Assert.Null(state.Current);
        state.Value.Add(1);
        Assert.Same(state.Value, state.Current);
        Assert.Equal(1, made);

        // Every run registers again, so the second reset forgets as surely as the first.
        for (var run = 0; run < 2; run++)
        {
            SingletonRegistry.ResetAll();
            Assert.Null(state.Current);
            Assert.Empty(state.Value);
            state.Value.Add(run);
        }

        // One creation before the loop and one after each of its two resets: 1 + 2 = 3.
        Assert.Equal(3, made);
    }

    [Fact]
    public void A_slot_set_from_outside_is_forgotten_by_reset_and_has_no_value_of_its_own()
    {
        var slot = new RunState<object>();
        var owner = new object();
        slot.Current = owner;
        Assert.Same(owner, slot.Value);

        SingletonRegistry.ResetAll();
        Assert.Null(slot.Current);
        var error = Assert.Throws<InvalidOperationException>(() => slot.Value);
        // With no factory and nothing assigned, Value throws, and the message names the slot's
        // type argument.
        Assert.Contains("Object", error.Message);

        // A slot filled again after one reset has to be cleared by the next one as well.
        slot.Current = owner;
        SingletonRegistry.ResetAll();
        Assert.Null(slot.Current);
    }

    [Fact]
    public void The_run_wide_subsystems_start_clean_after_a_reset()
    {
        var heard = 0;
        EventManger.AddEvent(EventName.ChangeStone, () => heard++);
        GoodGetView.goodsList.Add([4, 1]);
        TreasureView.talent[ClanType.Dan] = 500f;
        StartManager.freeAdsTips = 3;

        SingletonRegistry.ResetAll();

        EventManger.Fire(EventName.ChangeStone);
        Assert.Equal(0, heard);
        Assert.Empty(GoodGetView.goodsList);
        Assert.Empty(TreasureView.talent);
        Assert.Equal(0, StartManager.freeAdsTips);
        Assert.Null(StartManager.Instance);
        Assert.Null(SoundManager.Instance);
    }
}
