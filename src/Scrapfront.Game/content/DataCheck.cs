using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The data check: loads every content file, plays through every screen headless (<see cref="ScreenTour"/>) to find texts
/// shown without a zh-CN entry, reports every error at once, and answers a process exit code.
/// </summary>
public static class DataCheck
{
    /// <summary>
    /// Runs the check in a world of its own on the content folder <paramref name="contentRoot"/> (by default the one found
    /// from the application's folder); writes the errors and a summary line. 0 when clean, 1 otherwise.
    /// </summary>
    public static int Run(TextWriter output, string? contentRoot = null)
    {
        using var host = new HeadlessHost();
        if (contentRoot != null) GameContent.Root = contentRoot;
        var errors = GameContent.LoadAll();
        CheckShownTexts(errors);
        foreach (var e in errors.Items) output.WriteLine(e.ToString());
        output.WriteLine(errors.HasErrors
            ? "Data check failed: " + errors.Count + " error(s) in " + GameContent.Root
            : "Data check passed: " + GameContent.Root);
        return errors.HasErrors ? 1 : 0;
    }

    /// <summary>Adds an error for every text the screens show that the default language's table lacks.</summary>
    public static void CheckShownTexts(DataErrors errors)
    {
        const string file = TextTableLoader.Folder + "/" + TextTable.DefaultLanguage;
        try
        {
            foreach (var source in ScreenTour.Run(TextTable.DefaultLanguage).missing.Order(StringComparer.Ordinal))
                errors.Add(file, "texts", source, "shown on screen without a " + TextTable.DefaultLanguage + " entry");
        }
        catch (Exception e)
        {
            errors.Add(file, "", "", "the screens could not be played through to check their texts: " + e.GetType().Name + ": " + e.Message);
        }
    }
}
