using System.Globalization;
using Scrapfront.Game;

namespace Scrapfront.Bench;

/// <summary>
/// The campaign as a player lives it, on one difficulty: the autoplay plays the levels in order in one world from a fresh
/// save, the scrap of each run is banked as the game banks it (a loss banks its scrap too), and before each run the modules
/// are bought by <see cref="AutoplayModules"/>. A lost level is played again, up to <see cref="Tries"/> times, as a player
/// retries it from the map; the next level opens only on a win. Prints what was bought before which run, the life of each
/// run, `campaign.&lt;difficulty&gt;.levels_won N` and how many of them were won at the first try.
/// </summary>
public sealed class BalanceCampaign
{
    private readonly string[] levels;
    private readonly int seed;
    public readonly int difficulty;
    public readonly List<string> lines = new();
    public int levelsWon, wonFirstTry;

    public const int Tries = 3;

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
        using var host = BotRun.Boot(seed, difficulty);
        foreach (var scene in levels)
        {
            bool won = false;
            for (int attempt = 1; attempt <= Tries && !won; attempt++)
            {
                var bought = AutoplayModules.Shop();
                if (bought.Count > 0) lines.Add(Name + ".bought_before." + scene + " " + string.Join(", ", bought));
                var run = BotRun.PlayLevel(host, scene, PlayerBot.Autoplay);
                won = run.Won;
                lines.Add(Name + "." + scene + " " + (won ? "won, life " + run.life : "lost at wave " + run.wave)
                          + string.Create(CultureInfo.InvariantCulture, $" of {run.startLife}, {run.minutes:0.0} min, try {attempt}, scrap bank {CommandModule.GetScrap()}"));
                if (won && attempt == 1) wonFirstTry++;
            }
            if (!won) return;
            levelsWon++;
        }
    }

    public void Print()
    {
        foreach (var line in lines) Console.WriteLine(line);
        Console.WriteLine(Name + ".levels_won " + levelsWon.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine(Name + ".won_first_try " + wonFirstTry.ToString(CultureInfo.InvariantCulture));
    }
}
