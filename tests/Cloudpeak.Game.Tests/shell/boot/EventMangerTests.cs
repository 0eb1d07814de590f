/*
 * Checks how EventManger keeps and calls its subscribers. The subscriptions are static and shared
 * by the whole process, so each test begins with TestPlatform.Fresh, which clears what an earlier
 * one left behind.
 */
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class EventMangerTests
{
    [Fact]
    public void Subscribers_are_called_in_order_and_removal_takes_one_subscription()
    {
        TestPlatform.Fresh();
        var calls = new List<string>();
        Callback first = () => calls.Add("first");
        Callback second = () => calls.Add("second");
        EventManger.AddEvent(EventName.ChangeStone, first);
        EventManger.AddEvent(EventName.ChangeStone, second);
        // The same callback added twice is kept twice and called twice, in the order of adding.
        EventManger.AddEvent(EventName.ChangeStone, first);
        EventManger.AddEvent(EventName.ChangeDrug, () => calls.Add("drug"));

        EventManger.Fire(EventName.ChangeStone);
        Assert.Equal(new[] { "first", "second", "first" }, calls);

        calls.Clear();
        EventManger.RemoveEvent(EventName.ChangeStone, first);
        EventManger.Fire(EventName.ChangeStone);
        // One of the two subscriptions of first is gone. Which one is left open, so only the count
        // and the names are checked, not the order.
        Assert.Equal(2, calls.Count);
        Assert.Contains("second", calls);
        Assert.Contains("first", calls);
    }

    [Fact]
    public void Events_nobody_listens_to_are_ignored()
    {
        TestPlatform.Fresh();
        var calls = 0;
        Callback only = () => calls++;

        // Firing without listeners, removing a callback that was never added and removing one a
        // second time must all pass without an exception.
        EventManger.Fire(EventName.ChangeWare);
        EventManger.RemoveEvent(EventName.ChangeWare, only);
        EventManger.AddEvent(EventName.ChangeWare, only);
        EventManger.RemoveEvent(EventName.ChangeWare, only);
        EventManger.Fire(EventName.ChangeWare);
        EventManger.RemoveEvent(EventName.ChangeWare, only);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_fresh_process_has_no_subscribers()
    {
        TestPlatform.Fresh();
        var calls = 0;
        EventManger.AddEvent(EventName.ChangeStone, () => calls++);

        TestPlatform.Fresh();
        EventManger.Fire(EventName.ChangeStone);

        Assert.Equal(0, calls);
    }
}
