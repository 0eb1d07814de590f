/*
 * Checks SystemRandomSource.Range with a fixed seed: integers exclude the upper bound, so 3 to 6
 * gives 3, 4 and 5, and an empty or reversed range returns its lower argument.
 */
using Cloudpeak.Desktop.Platform;

namespace Cloudpeak.Desktop.Tests.Platform;

public class SystemRandomSourceTests
{
    [Fact]
    public void IntegersStayBelowTheUpperBoundAndRealsInsideBothEnds()
    {
        var random = new SystemRandomSource(new Random(7));
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(3, 6)).ToList();
        var reals = Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)).ToList();

        Assert.Equal(new[] { 3, 4, 5 }, ints.Distinct().Order());
        Assert.All(reals, r => Assert.InRange(r, -1f, 1f));
        Assert.Equal(9, random.Range(9, 9));
        Assert.Equal(9, random.Range(9, 2));
    }
}
