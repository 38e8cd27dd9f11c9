/*
 * Checks that only levels 1 to 6 finished in unbroken order give a whole-run time, which also
 * becomes the book's best.
 */
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Records;

public class RunTotalTests
{
    /// <summary>Finished levels in the order given, 100 frames each: the whole run's time, or null when it is broken.</summary>
    [Theory]
    [InlineData("1,2,3,4,5,6", 600L)]
    [InlineData("1,2,2,3,4,5,6", null)]
    [InlineData("2,3,4,5,6", null)]
    [InlineData("1,2,4,5,6", null)]
    [InlineData("1,2,1,2,3,4,5,6", 600L)]
    public void LevelsFinishedInOrderFromLevelOneMakeAWholeRun(string levels, long? total)
    {
        var runtime = new HeadlessHost(new SceneList()).Runtime;
        var run = RunTotal.Of(runtime);
        var book = RecordBook.Of(runtime);
        foreach (var level in levels.Split(',').Select(int.Parse))
        {
            // In the last case the second 1 starts a new run, so just the final six levels count:
            // 6 × 100 = 600.
            run.Add(level, 100, 6, book);
        }

        Assert.Equal(total, run.Finished);
        Assert.Equal(total, book.BestRunFrames);
        Assert.Equal(total is not null, run.FinishedIsNewBest);
    }
}
