using System.Globalization;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// The campaign as a player lives it, on one difficulty: the autoplay plays the levels in order in one world from a fresh
/// save, the scrap of each run is banked as the game banks it, and before each level the modules are bought by
/// <see cref="AutoplayModules"/>. Prints what was bought before which level, the life of each level and
/// `campaign.&lt;difficulty&gt;.levels_won N`.
/// </summary>
public sealed class BalanceCampaign
{
    private readonly string[] levels;
    private readonly int seed;
    public readonly int difficulty;
    public readonly List<string> lines = new();
    public int levelsWon;

    public BalanceCampaign(string[] levels, int difficulty, int seed)
    {
        this.levels = levels;
        this.difficulty = difficulty;
        this.seed = seed;
    }

    public string Name => "campaign." + LevelBalanceBench.difficultyNames[difficulty];

    public int LevelCount => levels.Length;

    public void Play()
    {
        using var host = LevelBalanceBench.Boot(seed, difficulty);
        foreach (var scene in levels)
        {
            var bought = AutoplayModules.Shop();
            if (bought.Count > 0) lines.Add(Name + ".bought_before." + scene + " " + string.Join(", ", bought));
            var run = LevelBalanceBench.PlayLevel(host, scene, PlayerBot.Autoplay);
            if (run.Won) levelsWon++;
            lines.Add(Name + "." + scene + " " + (run.Won ? "won, life " + run.life : "lost at wave " + run.wave)
                      + string.Create(CultureInfo.InvariantCulture, $" of {run.startLife}, {run.minutes:0.0} min, scrap bank {CommandModule.GetScrap()}"));
        }
    }

    public void Print()
    {
        foreach (var line in lines) Console.WriteLine(line);
        Console.WriteLine(Name + ".levels_won " + levelsWon.ToString(CultureInfo.InvariantCulture));
    }
}
