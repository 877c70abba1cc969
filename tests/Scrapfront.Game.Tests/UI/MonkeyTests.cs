using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A small seeded monkey (the benchmark's "monkey" scenario makes 100,000 clicks and keys and more).</summary>
public class MonkeyTests
{
    [Fact]
    public void Random_clicks_and_keys_on_the_title_the_menus_and_a_level_raise_nothing_and_log_no_error()
    {
        string root;
        using (var host = new HeadlessHost()) root = GameContent.Root;
        var outcome = Monkey.Run(root, firstSeed: 0, seeds: 3, actionsPerSeed: 600);
        Assert.True(outcome.failures.Count == 0, string.Join("\n", outcome.failures));
        Assert.Equal(1800, outcome.actions);
        Assert.True(outcome.endedInLevel > 0, "no run got to play its level");
    }
}
