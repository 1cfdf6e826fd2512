/*
 * Checks which autoplay command lines the parser accepts and how it refuses the others. Each
 * refusal row gives a fragment of the expected message first, then the arguments that must cause
 * it.
 */
using DrivingRange.App.Cli;
using DrivingRange.Game.Host;

namespace DrivingRange.App.Tests.Cli;

public sealed class AutoplayOptionsTests
{
    [Fact]
    public void A_balancing_run_takes_its_policy_and_output_paths()
    {
        var o = OptionsParser.Parse(["--headless", "--autoplay", "saver", "--data-dir", "/tmp/d", "--csv=run.csv", "--chart", "out/run.png"]);
        Assert.Equal(("saver", "run.csv", "out/run.png"), (o.Autoplay, o.Csv, o.Chart));
        Assert.Null(OptionsParser.Parse(["--headless"]).Autoplay);
    }

    /// <summary>
    /// Policy names must match in case: Cheapest is refused as unknown, cheapest is not.
    /// </summary>
    [Theory]
    [InlineData("--autoplay knows no policy 'greedy'", "--headless", "--autoplay", "greedy", "--data-dir", "/tmp/d")]
    [InlineData("--autoplay knows no policy 'Cheapest'", "--headless", "--autoplay", "Cheapest", "--data-dir", "/tmp/d")]
    [InlineData("add --headless", "--autoplay", "cheapest", "--data-dir", "/tmp/d")]
    [InlineData("give --data-dir", "--headless", "--autoplay", "cheapest")]
    [InlineData("--csv only applies with --autoplay", "--headless", "--csv", "a.csv")]
    [InlineData("--chart only applies with --autoplay", "--headless", "--chart", "a.png")]
    [InlineData("should end in .png", "--headless", "--autoplay", "cheapest", "--data-dir", "/tmp/d", "--chart", "a.svg")]
    public void Balancing_runs_that_cannot_be_run_are_refused_with_the_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
        Assert.Contains(reason, e.Message);
        // An unknown policy must be answered with the names that would have worked, so a policy
        // added to the list has to show up in the message as well.
        if (reason.Contains("no policy"))
            foreach (var p in AutoplayPolicies.All) Assert.Contains(p.Name, e.Message);
    }
}
