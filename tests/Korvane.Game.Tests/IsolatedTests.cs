/*
 * Adding 2, then 3, to a static in isolated runs gives 2 and 3, leaving total untouched.
 */
namespace Korvane.Game.Tests;

public sealed class IsolatedTests
{
    private static int total;

    [Fact]
    public void Every_run_starts_from_fresh_statics()
    {
        Assert.Equal(2, Isolated.Get(2, static amount => total += amount));
        Assert.Equal(3, Isolated.Get(3, static amount => total += amount));
        Assert.Equal(0, total);
    }
}
