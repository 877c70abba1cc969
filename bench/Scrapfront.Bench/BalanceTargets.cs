/*
 * Judges finished balance runs against the difficulty curve and prints one verdict line per
 * target. Check narrows the cells with Of, then tests single runs through Runs, a band on a cell's
 * mean life through Mean, or grouped results in CasualLosesOnHard and HellTiers. Misses are
 * collected as text and go to Verdict, which prints the line and raises the report's overGoal. A
 * target that is not checked or not played leaves that count alone.
 */
using System.Globalization;
using Scrapfront.Game;
using static Scrapfront.Bench.LevelBalanceBench;
using Outcome = Scrapfront.Game.BotRun.Outcome;

namespace Scrapfront.Bench;

/// <summary>
/// The difficulty curve the balance runs must show, one verdict line each ("balance.verdict.NAME met|MISSED  what it asks:
/// what missed"). Life is a fraction of the level's start; "mean" is over the seeds played. A target that holds run by run
/// (a win, a loss, a run's length) is checked at any seed; a target on the mean only without `--outcomes-only`.
/// </summary>
public static class BalanceTargets
{
    /// <summary>
    /// Both minute bounds are inclusive, and TierRise is a fraction of starting life. The verdict
    /// texts spell these numbers out again, so change both together.
    /// </summary>
    private const float MinMinutes = 6f, MaxMinutes = 14f, TierRise = 0.05f;
    /// <summary>
    /// These index difficultyNames and are compared with a cell's difficulty; they must stay
    /// non-negative because Of reads a negative value as any difficulty.
    /// </summary>
    private const int Easy = 0, Hard = 1, Hell = 2;

    /// <summary>
    /// Entry i of seeds must be the seed that produced runs[i] in every cell, since misses are
    /// labelled by that index.
    /// </summary>
    public static void Check(BenchReport report, List<Cell> cells, BalanceCampaign[] campaigns, bool outcomesOnly, int[] seeds)
    {
        void Runs(string name, string text, IEnumerable<Cell> of, Func<Outcome, bool> holds) =>
            Verdict(report, name, text, of.ToList(), of.SelectMany(c => c.runs.Select((r, i) => (c, r, i)))
                .Where(x => !holds(x.r)).Select(x => $"{x.c.scene} {difficultyNames[x.c.difficulty]} seed {seeds[x.i]} {RunText(x.r)}"));
        // Both bounds are inclusive, and each cell is judged alone, so one level outside the band
        // misses the target.
        void Mean(string name, string text, IEnumerable<Cell> of, float least, float most)
        {
            var list = of.ToList();
            if (outcomesOnly) { Console.WriteLine("balance.verdict." + name + " not checked (a mean over seeds)  " + text); return; }
            Verdict(report, name, text, list, list.Where(c => MeanLife(c) < least || MeanLife(c) > most)
                .Select(c => c.scene + " " + difficultyNames[c.difficulty] + " " + F(MeanLife(c))));
        }

        Runs("runs_end", "every run ends, won or lost (none is held up for good)", cells, r => r.stalled == null);
        Runs("idle_loses", "idle loses every level on every difficulty", Of(cells, PlayerBot.Idle), r => !r.Won);
        Runs("weak_loses", "weak loses every level from Level_02 on, on every difficulty", Of(cells, PlayerBot.Weak, from: 2), r => !r.Won);
        Runs("autoplay_wins", "autoplay wins every level of every seed on every difficulty", Of(cells, PlayerBot.Autoplay), r => r.Won);
        Runs("easy_casual_wins", "简单: casual wins every level", Of(cells, PlayerBot.Casual, Easy), r => r.Won);
        Mean("easy_autoplay_life", "简单: autoplay keeps at least 0.85", Of(cells, PlayerBot.Autoplay, Easy), 0.85f, 1f);
        Mean("hard_autoplay_life", "困难: autoplay keeps 0.45 to 0.85 from Level_02 on", Of(cells, PlayerBot.Autoplay, Hard, from: 2), 0.45f, 0.85f);
        CasualLosesOnHard(report, cells, seeds);
        Mean("hell_autoplay_life", "地狱: autoplay keeps 0.10 to 0.50 from Level_02 on", Of(cells, PlayerBot.Autoplay, Hell, from: 2), 0.10f, 0.50f);
        if (outcomesOnly) Console.WriteLine("balance.verdict.hell_tiers not checked (a mean over seeds)");
        else HellTiers(report, cells);
        Runs("hell_casual_loses", "地狱: casual loses every level from Level_02 on", Of(cells, PlayerBot.Casual, Hell, from: 2), r => !r.Won);
        // The upper bound is 0.9499 because Mean accepts its bound, so a mean of exactly 0.95
        // misses.
        Mean("level01_costs_life", "Level_01 costs the autoplay life on 困难 and 地狱 (below 0.95)",
            Of(cells, PlayerBot.Autoplay).Where(c => LevelNumber(c) == 1 && c.difficulty != Easy), 0f, 0.9499f);
        // Lost runs pass whatever their length.
        Runs("run_minutes", "every run won lasts 6 to 14 minutes of game time", cells,
            r => !r.Won || r.minutes is >= MinMinutes and <= MaxMinutes);
        if (campaigns.Length > 0)
            Verdict(report, "campaign_wins", "the campaign with modules wins all twelve levels on each difficulty (a lost level retried up to " + BalanceCampaign.Tries + " times)", campaigns.Select(c => (object)c).ToList(),
                campaigns.Where(c => c.levelsWon < c.LevelCount).Select(c => c.Name + " " + c.levelsWon + " of " + c.LevelCount));
    }

    /// <summary>困难: on every seed the casual player loses at least 4 of levels 04 to 12.</summary>
    private static void CasualLosesOnHard(BenchReport report, List<Cell> cells, int[] seeds)
    {
        const string name = "hard_casual_loses", text = "困难: casual loses at least 4 of levels 04 to 12 on every seed";
        var of = Of(cells, PlayerBot.Casual, Hard, from: 4).ToList();
        // Nine cells means one for each level from 4 to 12; with fewer, the count of four losses
        // would not be comparable.
        if (of.Count < 9) { Console.WriteLine("balance.verdict." + name + " not checked (needs levels 04 to 12)  " + text); return; }
        var misses = new List<string>();
        for (int i = 0; i < seeds.Length; i++)
        {
            // With six of the nine levels won on a seed, three are lost and the seed misses; five
            // won gives four lost and passes.
            int lost = of.Count(c => !c.runs[i].Won);
            if (lost < 4) misses.Add("seed " + seeds[i] + " loses " + lost);
        }
        Verdict(report, name, text, of, misses);
    }

    /// <summary>地狱: the autoplay's mean life over levels 1–3, 4–6, 7–9, 10–12 rises by no more than 0.05 tier to tier.</summary>
    private static void HellTiers(BenchReport report, List<Cell> cells)
    {
        // Integer division groups levels 1 to 3 as 0, 4 to 6 as 1, up to 10 to 12 as 3. The sort
        // matters because the loop below compares neighbours.
        var tiers = Of(cells, PlayerBot.Autoplay, Hell).GroupBy(c => (LevelNumber(c) - 1) / 3).OrderBy(g => g.Key)
            .Select(g => (tier: g.Key, mean: g.Average(MeanLife))).ToList();
        var misses = new List<string>();
        // After a mean of 0.30, a tier at 0.34 passes and one at 0.36 misses; a fall always
        // passes.
        for (int i = 1; i < tiers.Count; i++)
            if (tiers[i].mean > tiers[i - 1].mean + TierRise) misses.Add($"tier {tiers[i].tier + 1} {F(tiers[i].mean)} after {F(tiers[i - 1].mean)}");
        string means = string.Join(", ", tiers.Select(t => "tier " + (t.tier + 1) + " " + F(t.mean)));
        Verdict(report, "hell_tiers", "地狱: autoplay's tier means rise by no more than 0.05 (" + means + ")", tiers.Select(t => (object)t).ToList(), misses);
    }

    /// <summary>
    /// An empty checkedOn is tested first, otherwise a target without cells would have no misses
    /// and count as met.
    /// </summary>
    private static void Verdict<T>(BenchReport report, string name, string text, List<T> checkedOn, IEnumerable<string> misses)
    {
        var list = misses.ToList();
        string line = "balance.verdict." + name;
        if (checkedOn.Count == 0) Console.WriteLine(line + " not played  " + text);
        else if (list.Count == 0) Console.WriteLine(line + " met  " + text);
        else
        {
            // Raised once per missed target, however many misses it lists.
            report.overGoal++;
            Console.WriteLine(line + " MISSED  " + text + ": " + string.Join("; ", list));
        }
    }

    private static IEnumerable<Cell> Of(List<Cell> cells, PlayerBot bot, int difficulty = -1, int from = 1) =>
        cells.Where(c => c.bot == bot && (difficulty < 0 || c.difficulty == difficulty) && LevelNumber(c) >= from);

    /// <summary>
    /// "Level_04" gives 4; a name whose ending is not a number throws.
    /// </summary>
    private static int LevelNumber(Cell c) => int.Parse(c.scene.AsSpan(c.scene.LastIndexOf('_') + 1), CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws on a cell without runs.
    /// </summary>
    private static float MeanLife(Cell c) => c.runs.Average(r => r.Fraction);

    private static string RunText(Outcome r) =>
        (r.Won ? "won, life " + r.life : r.stalled != null ? "held up for good at wave " + r.wave + " (" + r.stalled + ")" : "lost at wave " + r.wave) + string.Create(CultureInfo.InvariantCulture, $", {r.minutes:0.0} min");

    /// <summary>
    /// Rounds only the printed text: a mean of 0.8496 misses a least of 0.85 yet prints as 0.85.
    /// </summary>
    private static string F(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
