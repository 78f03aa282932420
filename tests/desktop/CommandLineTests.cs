/*
 * Checks that CommandLine finds arguments by the names in a usage text, wherever they stand in the
 * line, and names each misuse in an exact message.
 */
namespace Desktop.Tests;

public sealed class CommandLineTests
{
    private const string Usage = "DIR --hero H|all [--dev] [--runs N]";

    [Fact]
    public void ArgumentsAreFoundByTheirNamesInTheUsage()
    {
        var arguments = new CommandLine(Usage, ["--dev", "out", "--hero", "all"]);
        // The option --runs is left out, so Int gives null rather than an error.
        Assert.Equal(("out", "all", true, null),
            (arguments["DIR"], arguments["--hero"], arguments.Has("--dev"), arguments.Int("--runs")));
    }

    /// <summary>
    /// Constructing and reading --runs share one Throws, so a case passes whichever of the two
    /// raises the message.
    /// </summary>
    [Theory]
    [InlineData("out --hero 1 --fast", "There is no option --fast.")]
    [InlineData("out --hero --dev", "--hero needs a value.")]
    [InlineData("out", "--hero is missing.")]
    [InlineData("--hero 1", "DIR is missing.")]
    [InlineData("out more --hero 1", "\"more\" is too much.")]
    [InlineData("out --hero 1 --hero 2", "--hero is given twice.")]
    [InlineData("out --hero 1 --runs many", "--runs needs a whole number, not \"many\".")]
    [InlineData("out --hero 1 --runs -3", "--runs cannot be below 1.")]
    public void MisuseIsNamed(string line, string message) =>
        Assert.Equal(message,
            Assert.Throws<UsageException>(() => new CommandLine(Usage, line.Split(' ')).Int("--runs", min: 1)).Message);
}
