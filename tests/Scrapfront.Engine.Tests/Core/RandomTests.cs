/*
 * Draws from two RandomSource objects with the same seed in lockstep and checks the limits of
 * their ranges.
 */
using Scrapfront.Engine;

namespace Scrapfront.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void SameSeedSameSequenceAndRangesFollowTheirConventions()
    {
        var a = new RandomSource(42); var b = new RandomSource(42);
        bool sawTopInt = false, sawMinInt = false;
        for (int i = 0; i < 10000; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
            // The second source draws too, its result unused, to stay in step. The integer top is
            // exclusive: Range(0, 3) gives 0, 1 or 2.
            int n = a.Range(0, 3); b.Range(0, 3);
            Assert.InRange(n, 0, 2);
            sawTopInt |= n == 2; sawMinInt |= n == 0;
            float f = a.Range(-1f, 1f); b.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.True(sawTopInt && sawMinInt);
        Assert.Equal(5, a.Range(5, 5));
    }
}
