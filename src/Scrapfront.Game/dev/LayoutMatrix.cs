using System.Globalization;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The layout and type audit over every window size, interface scale and language players meet: one screen tour
/// (<see cref="ScreenTour"/>) per case, run side by side (each tour is a world of its own on its own thread, with its own
/// text measurer), each summed up in one line.
/// </summary>
public static class LayoutMatrix
{
    public static readonly (int width, int height)[] Windows =
        { (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160) };
    public static readonly float[] Scales = { 0.75f, 1f, 1.5f };

    public sealed record Case(int width, int height, float scale, string language)
    {
        public override string ToString() => width + "x" + height + " " + (int)MathF.Round(scale * 100f) + "% " + language;
    }

    public sealed record Outcome(Case at, int screens, int smallestTextPixels, IReadOnlyList<string> problems)
    {
        /// <summary>"layout audit 1280x720 100% zh-CN: 812 screens, smallest text 14 px, 0 problems".</summary>
        public string Summary => "layout audit " + at + ": " + screens + " screens, smallest text "
            + smallestTextPixels.ToString(CultureInfo.InvariantCulture) + " px, " + problems.Count + " problems";
    }

    public static IEnumerable<Case> Cases()
    {
        foreach (var language in TextTable.Languages)
            foreach (var (w, h) in Windows)
                foreach (float s in Scales)
                    yield return new Case(w, h, s, language);
    }

    /// <summary>Tours every case of <paramref name="cases"/> (all of them by default) on the content folder
    /// <paramref name="contentRoot"/>, measuring texts with a measurer <paramref name="newMeasurer"/> makes for each tour;
    /// the outcomes in the order of the cases.</summary>
    public static List<Outcome> Run(Func<ITextMeasurer> newMeasurer, string contentRoot, IEnumerable<Case>? cases = null)
    {
        var list = (cases ?? Cases()).ToList();
        var outcomes = new Outcome[list.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 8) };
        Parallel.For(0, list.Count, options, i =>
        {
            var c = list[i];
            var tour = ScreenTour.Run(c.language, c.width, c.height, c.scale, newMeasurer(), contentRoot);
            var audit = tour.audit!;
            var problems = audit.Problems.Select(p => p + " at " + c).ToList();
            outcomes[i] = new Outcome(c, audit.screens, audit.smallestTextPixels, problems);
        });
        return outcomes.ToList();
    }
}
