namespace Snaglist.Tests;

/// <summary>Whether a run watches its content: on with --debug unless told otherwise, off without it unless asked.</summary>
public sealed class WatchContentOptionTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("--debug", true)]
    [InlineData("--watch-content", true)]
    [InlineData("--debug --watch-content false", false)]
    [InlineData("--headless --watch-content true", true)]
    public void TheCommandLine_ChoosesTheWatch(string args, bool watches)
    {
        LaunchOptions? launched = null;
        var command = new SnaglistCommand(options =>
        {
            launched = options;
            return 0;
        });

        Assert.Equal(0, command.Root.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Invoke());

        Assert.Equal(watches, launched!.WatchContent);
    }
}
