/*
 * Runs the same seeded battles with one worker and with several, and requires equal text, frame
 * totals and wins, so the split of work must not show in the output.
 */
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

public sealed class HeadlessJobsTests
{
    private static (string Text, HeadlessSummary Summary) Run(int battles, int jobs)
    {
        using var text = new StringWriter();
        var summary = HeadlessBattles.Simulate(battles, 11, text, jobs);
        return (text.ToString(), summary);
    }

    /// <summary>
    /// The first row has more workers than battles.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(30, 3)]
    [InlineData(600, 8)] // more than one block of battles
    public void Any_number_of_workers_gives_the_same_battles_lines_and_summary_as_one(int battles, int jobs)
    {
        var one = Run(battles, 1);
        var many = Run(battles, jobs);
        Assert.Equal(one.Text, many.Text);
        Assert.Equal(one.Summary.Frames, many.Summary.Frames);
        Assert.Equal(one.Summary.Won, many.Summary.Won);
    }
}
