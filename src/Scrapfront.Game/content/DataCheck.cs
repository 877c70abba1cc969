using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The data check: loads every content file and the player's custom levels, plays through every screen headless (<see cref="ScreenTour"/>) to find texts
/// shown without a zh-CN entry and sprites the art atlas does not paint, reports every error at once, and answers a
/// process exit code.
/// </summary>
public static class DataCheck
{
    /// <summary>
    /// Runs the check in a world of its own on the content folder <paramref name="contentRoot"/> (by default the one found
    /// from the application's folder); writes the errors and a summary line. 0 when clean, 1 otherwise. Given the ids the
    /// art atlas paints (<paramref name="painted"/>), every sprite id the screens name or draw must be one of them; given what
    /// the art draws of each sprite (<paramref name="drawn"/>), the levels' layout is judged by it too. Given a way to make
    /// text measurers with the host's font (<paramref name="newMeasurer"/>), the screens are also toured over every window
    /// size, interface scale and language (<see cref="LayoutMatrix"/>): one summary line per case, and a layout problem is an
    /// error.
    /// </summary>
    public static int Run(TextWriter output, string? contentRoot = null, Func<string, bool>? painted = null, DrawnBounds? drawn = null,
        Func<ITextMeasurer>? newMeasurer = null)
    {
        using var host = new HeadlessHost();
        if (contentRoot != null) GameContent.Root = contentRoot;
        DrawnBounds.Current = drawn;
        var errors = GameContent.LoadAll();
        CheckCustomLevels(errors, output);
        CheckScreens(errors, painted);
        if (newMeasurer != null && !errors.HasErrors) CheckLayouts(errors, newMeasurer, output);
        foreach (var e in errors.Items) output.WriteLine(e.ToString());
        output.WriteLine(errors.HasErrors
            ? "Data check failed: " + errors.Count + " error(s) in " + GameContent.Root
            : "Data check passed: " + GameContent.Root);
        return errors.HasErrors ? 1 : 0;
    }

    /// <summary>Checks the player's custom levels (the data folder's levels/) by the same loader, each error naming its file.</summary>
    public static void CheckCustomLevels(DataErrors errors, TextWriter output)
    {
        string folder = CustomLevels.Folder;
        if (folder.Length == 0) return;
        int before = errors.Count;
        CustomLevels.CheckAll(errors);
        output.WriteLine("Custom levels checked: " + CustomLevels.Files().Length + " file(s), " + (errors.Count - before) + " error(s) in " + folder);
    }

    /// <summary>Tours the screens over the whole matrix of <see cref="LayoutMatrix"/>, writes each case's summary line and adds
    /// an error for every problem (naming the screen, the element, its text and the figure).</summary>
    public static void CheckLayouts(DataErrors errors, Func<ITextMeasurer> newMeasurer, TextWriter output)
    {
        List<LayoutMatrix.Outcome> outcomes;
        try
        {
            outcomes = LayoutMatrix.Run(newMeasurer, GameContent.Root);
        }
        catch (Exception e)
        {
            errors.Add("layout", "", "", "the screens could not be toured to check their layouts: " + e.GetType().Name + ": " + e.Message);
            return;
        }
        foreach (var o in outcomes)
        {
            output.WriteLine(o.Summary);
            foreach (var p in o.problems) errors.Add("layout", o.at.ToString(), "", p);
        }
    }

    /// <summary>
    /// Plays through every screen (<see cref="ScreenTour"/>) and adds an error for every text shown that the default
    /// language's table lacks and, given the ids the art atlas paints, for every sprite id the scenes name or draw that is
    /// not painted.
    /// </summary>
    public static void CheckScreens(DataErrors errors, Func<string, bool>? painted)
    {
        const string file = TextTableLoader.Folder + "/" + TextTable.DefaultLanguage;
        ScreenTour.Result tour;
        try
        {
            tour = ScreenTour.Run(TextTable.DefaultLanguage);
        }
        catch (Exception e)
        {
            errors.Add(file, "", "", "the screens could not be played through to check their texts: " + e.GetType().Name + ": " + e.Message);
            return;
        }
        foreach (var source in tour.missing.Order(StringComparer.Ordinal))
            errors.Add(file, "texts", source, "shown on screen without a " + TextTable.DefaultLanguage + " entry");
        if (painted != null) tour.sprites.ReportUnpainted(painted, errors);
    }
}
