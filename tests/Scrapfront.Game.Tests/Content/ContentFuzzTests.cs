/*
 * Damages content files from numbered seeds and checks that the game either reports errors or
 * plays on without failing. The first test sends a whole batch through ContentFuzz.Run, while the
 * second calls ContentMutator directly to pin down that one seed gives one kind of damage and the
 * same bytes, which is what lets a failing seed be replayed.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A small seeded fuzz of the content (the benchmark's "fuzz" scenario runs thousands of cases).</summary>
public class ContentFuzzTests
{
    private static string ContentRoot()
    {
        using var host = new HeadlessHost();
        return GameContent.Root;
    }

    [Fact]
    public void Every_kind_of_damage_to_every_content_file_ends_in_errors_or_a_clean_run()
    {
        string root = ContentRoot();
        // Scales with the content: adding a file or a kind of damage lengthens the batch by
        // itself.
        int cases = ContentFuzz.Files(root).Length * ContentMutator.KindCount;
        var outcome = ContentFuzz.Run(root, 0, cases, playFrames: 120);
        Assert.True(outcome.failures.Count == 0, string.Join("\n", outcome.failures));
        Assert.Equal(cases, outcome.cases);
        Assert.True(outcome.refused > cases / 2, "most damage is reported: " + outcome.refused + " of " + cases);
    }

    [Theory]
    [InlineData(ContentMutator.Kind.Bom)]
    [InlineData(ContentMutator.Kind.InvalidUtf8)]
    [InlineData(ContentMutator.Kind.DuplicateKey)]
    [InlineData(ContentMutator.Kind.DeepNesting)]
    public void The_same_seed_gives_the_same_damage(ContentMutator.Kind kind)
    {
        var original = File.ReadAllBytes(System.IO.Path.Combine(ContentRoot(), "damage_table.json"));
        // The seed's remainder by KindCount selects the kind, so adding 7 * KindCount still leaves
        // (int)kind, as the check on ka confirms.
        int seed = (int)kind + 7 * ContentMutator.KindCount;
        var (a, ka) = ContentMutator.Mutate(original, seed);
        var (b, _) = ContentMutator.Mutate(original, seed);
        Assert.Equal(kind, ka);
        Assert.Equal(a, b);
        Assert.NotEqual(original, a);
    }
}
