/*
 * Checks that a MySingleton type hands out one instance until SingletonRegistry.ResetAll, after
 * which the next access builds a new one with default values.
 */
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Shell;

public class MySingletonTests
{
    private sealed class Counter : MySingleton<Counter>
    {
        public int Value { get; set; }
    }

    [Fact]
    public void Instance_is_created_once_and_forgotten_only_by_reset()
    {
        Counter.Instance.Value = 5;
        Assert.Same(Counter.Instance, Counter.Instance);
        Assert.Equal(5, Counter.Instance.Value);

        SingletonRegistry.ResetAll();
        Assert.Equal(0, Counter.Instance.Value);
    }
}
