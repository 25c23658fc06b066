/*
 * Draws 200 values from Range(2, 7) and expects each of 2 to 6 but no 7.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class ChanceTests
{
    [Fact]
    public void ARangeReachesEveryValueBelowItsUpperBound()
    {
        var chance = new Chance(1);
        var drawn = Enumerable.Range(0, 200).Select(_ => chance.Range(2, 7));
        Assert.Equal([2, 3, 4, 5, 6], drawn.Distinct().Order());
    }
}
