/*
 * Turns the command-line arguments into a GameOptions and builds the help text, both from one
 * table of rows, so an option added there is parsed and documented at once. Parse walks the
 * arguments from left to right, finds the row for each and lets that row's delegate store the
 * value. The small converters below it check a value's form and range and throw OptionException
 * with the option's name in the message. Each option is judged by itself: combinations, such as
 * --headless without --replay, are not looked at here. The table is fixed at type initialisation,
 * and a parse writes only to its own GameOptions.
 */
using System.Globalization;
using System.Text;

namespace Scrapfront.Desktop;

/// <summary>Thrown for an unknown option or a bad value; the message is shown to the user as is.</summary>
public sealed class OptionException(string message) : Exception(message);

/// <summary>
/// The command line as a table: one row per option. A row with a value name takes the next argument
/// (or the text after '='), a row without one is a switch.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// A null valueName makes the row a switch, whose delegate gets an empty string it can ignore.
    /// Otherwise valueName is the placeholder shown in the help and in the "needs a value" message,
    /// and apply gets a non-empty text that it converts itself, throwing OptionException when the
    /// text is bad.
    /// </summary>
    private sealed record Row(string name, string? valueName, string help, Action<GameOptions, string> apply, string? shortName = null);

    /// <summary>
    /// The order here is the order of the help text. Lookup stops at the first row that matches, so
    /// names and short names must stay unique. The lists of languages, steps and screens in the
    /// help are joined from the same arrays the game uses, so they follow changes there.
    /// </summary>
    private static readonly Row[] rows =
    {
        new("--help", null, "show this help and exit", (o, _) => o.help = true, "-h"),
        new("--version", null, "print the game's version and exit", (o, _) => o.version = true),
        new("--verbose", null, "also log the development traces (debug lines)", (o, _) => o.verbose = true),
        new("--scene", "NAME", "start in the scene NAME instead of the first one", (o, v) => o.scene = v),
        new("--seed", "N", "seed of the game's random source (default 0)", (o, v) => o.seed = Int(v, "--seed", int.MinValue)),
        new("--frames", "N", "quit after N frames", (o, v) => o.frames = Int(v, "--frames", 1)),
        new("--screenshot", "PATH", "write the last drawn frame as a PNG to PATH", (o, v) => o.screenshot = v),
        new("--data-dir", "PATH", "keep saves and logs in PATH", (o, v) => o.dataDir = NonBlank(v, "--data-dir", "PATH")),
        new("--window", "WxH", "start with a window of W by H pixels (default 1280x720)", (o, v) => (o.windowWidth, o.windowHeight) = Size(v)),
        new("--fullscreen", null, "start in borderless fullscreen", (o, _) => o.fullscreen = true),
        new("--lang", "LANG", "language of the interface for this run: " + string.Join(" or ", Scrapfront.Game.TextTable.Languages) + " (default: the one chosen in the settings, else the system's: zh-CN for Chinese, en otherwise)", (o, v) => o.language = Language(v)),
        new("--ui-scale", "SCALE", $"interface scale for this run, {Scrapfront.Engine.UIRoot.minUserScale} to {Scrapfront.Engine.UIRoot.maxUserScale} (default: the stored setting, 1)", (o, v) => o.uiScale = UiScale(v)),
        new("--mute", null, "run without sound", (o, _) => o.mute = true),
        new("--autoplay", null, "play levels by themselves at fast-forward on the fixed-step clock; quit after the game over screen", (o, _) => o.autoplay = true),
        new("--fixed-step", null, "every frame advances one fixed step of game time, whatever the machine's speed (runs that must repeat)", (o, _) => o.fixedStep = true),
        new("--module-tour", "STEP", "a scripted look at the command modules: " + string.Join(", ", Scrapfront.Game.ModuleTour.Steps), (o, v) => o.moduleTour = Step(v)),
        new("--bench-startup", null, "print start-up and per-frame allocation figures for the benchmark", (o, _) => o.benchStartup = true),
        new("--bench-frames", "FROM:TO", "average the per-frame allocation over drawn frames FROM to TO (default 60:120)", (o, v) => (o.benchFrom, o.benchTo) = Span(v)),
        new("--bench-dump", "FILE", "with --bench-startup: write the quads and textures of the busiest of those frames to FILE, with the game's median time for them (bench/Scrapfront.BareDraw draws them again)", (o, v) => o.benchDump = NonBlank(v, "--bench-dump", "FILE")),
        new("--check-data", null, "check every content file (unknown fields too), the texts and sprites every screen shows; print the errors and exit (1 on any error)", (o, _) => o.checkData = true),
        new("--write-icons", "DIR", "write the game's icon into DIR (PNGs of 16 to 1024 pixels, scrapfront.ico, scrapfront.icns) and exit", (o, v) => o.writeIcons = NonBlank(v, "--write-icons", "DIR")),
        new("--atlas-dump", "DIR", "paint the art atlas, write its pages as PNGs into DIR and exit", (o, v) => o.atlasDump = v),
        new("--auto-wave", "SECONDS", "call a level's first wave by itself after SECONDS (levels then play without the tutorial)", (o, v) => o.autoWave = Int(v, "--auto-wave", 0)),
        new("--open", "SCREEN", "open the menu on SCREEN: " + string.Join(", ", Scrapfront.Game.MenuOpener.Names), (o, v) => o.open = Name(v, "--open", Scrapfront.Game.MenuOpener.Names)),
        new("--autoplay-levels", "N", "with --autoplay from the menu: levels to play before stopping on the map (default 1)", (o, v) => o.autoplayLevels = Int(v, "--autoplay-levels", 0)),
        new("--record", "FILE", "record the level's run to FILE as a new player (stored progress unused and untouched): every player action with its fixed step, and state hashes (fixed-step clock)", (o, v) => o.record = NonBlank(v, "--record", "FILE")),
        new("--replay", "FILE", "play the recording FILE back on the fixed-step clock; print the outcome and final hash (exit 1 when it diverges)", (o, v) => o.replay = NonBlank(v, "--replay", "FILE")),
        new("--headless", null, "with --replay, or --autoplay --record: run without a window", (o, _) => o.headless = true),
        new("--difficulty", "N", "play a level started with --scene on difficulty N: 0 (简单), 1 or 2 (地狱)", (o, v) => o.difficulty = Difficulty(v)),
        new("--pad-script", "SCRIPT", "play a virtual gamepad in the window: entries FRAME:BUTTONS[@X,Y] by drawn frame, e.g. \"30:-@0.5,-0.2 90:- 95:A 97:-\" (BUTTONS A, B, X, Y, LB, RB, LT, RT, Start, Back, Up, Down, Left, Right joined by +, - for none; X,Y the left stick)", (o, v) => o.padScript = PadScript.Parse(v)),
        new("--build", "POINTS", "place towers on a level's build points when it opens, e.g. \"0:Arrow,3:Cannon2,5:Sniper+1\" (+N: advanced perk N)", (o, v) => o.build = v),
    };

    /// <summary>
    /// An option given twice is applied twice, so the last value holds: --seed 1 --seed 2 leaves 2.
    /// The first bad argument throws and nothing is returned, so the caller never sees half-filled
    /// options.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        // Options not named on the command line keep the defaults set in GameOptions, such as -1
        // for difficulty or null for a path.
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so a value may hold more of them: --record=a=b gives the
            // name --record and the value a=b. Short names are not split, so -h=1 stays whole and
            // is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            // Names match exactly, case included. A bare word that is no option's value also ends
            // here, as there are no positional arguments.
            var row = Array.Find(rows, r => r.name == name || r.shortName == name) ?? throw new OptionException($"unknown option '{arg}' (see --help)");
            string value = "";
            if (row.valueName != null)
            {
                // The next argument is taken as it stands, even with a leading dash, which is what
                // lets --seed -5 work. Advancing i keeps the value from being read as an option on
                // the next round.
                if (inline != null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else throw new OptionException($"{row.name} needs a value {row.valueName}");
                // Catches --scene= and an empty quoted argument. Text made only of spaces passes
                // here; rows that must refuse it call NonBlank.
                if (value.Length == 0) throw new OptionException($"{row.name} needs a value {row.valueName}");
            }
            else if (inline != null) throw new OptionException($"{row.name} takes no value");
            row.apply(o, value);
        }
        return o;
    }

    /// <summary>
    /// Returns the text untrimmed, so spaces around a path stay part of it.
    /// </summary>
    private static string NonBlank(string v, string option, string valueName) =>
        string.IsNullOrWhiteSpace(v) ? throw new OptionException($"{option} needs a value {valueName}, not a blank one") : v;

    private static string Name(string v, string option, string[] names) =>
        Array.IndexOf(names, v) >= 0 ? v : throw new OptionException($"{option} needs one of {string.Join(", ", names)}, not '{v}'");

    /// <summary>
    /// Only digits with an optional leading sign are accepted: spaces, separators, decimals and
    /// numbers too large for an int all fail. Passing int.MinValue as min means no lower bound and
    /// also picks the message that mentions none.
    /// </summary>
    private static int Int(string v, string option, int min)
    {
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new OptionException(min > int.MinValue
                ? $"{option} needs a whole number of at least {min}, not '{v}'"
                : $"{option} needs a whole number, not '{v}'");
        return n;
    }

    private static int Difficulty(string v)
    {
        // The lower bound of 0 keeps -1, the default that means the stored choice, from being
        // typed. So -1 fails inside Int, while 3 passes it and fails on the next line.
        int n = Int(v, "--difficulty", 0);
        return n <= 2 ? n : throw new OptionException($"--difficulty needs 0, 1 or 2, not '{v}'");
    }

    private static float UiScale(string v)
    {
        // Both bounds are inclusive, and NaN fails the comparisons. The invariant culture makes
        // the decimal sign a point whatever the system's language.
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
            && s >= Scrapfront.Engine.UIRoot.minUserScale && s <= Scrapfront.Engine.UIRoot.maxUserScale) return s;
        throw new OptionException($"--ui-scale needs a number from {Scrapfront.Engine.UIRoot.minUserScale} to {Scrapfront.Engine.UIRoot.maxUserScale}, not '{v}'");
    }

    private static string Language(string v) => Scrapfront.Game.TextTable.IsLanguage(v) ? v
        : throw new OptionException($"--lang needs one of {string.Join(", ", Scrapfront.Game.TextTable.Languages)}, not '{v}'");

    private static string Step(string v) => Array.IndexOf(Scrapfront.Game.ModuleTour.Steps, v) >= 0 ? v
        : throw new OptionException($"--module-tour needs one of {string.Join(", ", Scrapfront.Game.ModuleTour.Steps)}, not '{v}'");

    /// <summary>
    /// For 60:120 the colon is at 2, giving 60 and 120. NumberStyles.None allows digits only, so a
    /// sign, a space or a second colon fails, as does 60:60, because TO must be greater than FROM.
    /// </summary>
    private static (int, int) Span(string v)
    {
        int c = v.IndexOf(':');
        if (c > 0 && int.TryParse(v.AsSpan(0, c), NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            && int.TryParse(v.AsSpan(c + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int to) && from >= 1 && to > from)
            return (from, to);
        throw new OptionException($"--bench-frames needs two frame numbers FROM:TO with 1 <= FROM < TO, not '{v}'");
    }

    /// <summary>
    /// 1280x720 splits at index 4 into 1280 and 720; a capital X works too. Both limits are
    /// inclusive: 320 to 16384 wide, 180 to 16384 high.
    /// </summary>
    private static (int, int) Size(string v)
    {
        int x = v.IndexOfAny(['x', 'X']);
        if (x > 0 && int.TryParse(v.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(v.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 180 and <= 16384)
            return (w, h);
        throw new OptionException($"--window needs a size WxH of at least 320x180, not '{v}'");
    }

    public static string Usage()
    {
        // Builds the left column, for example "-h, --help" or "--seed N". It serves both the width
        // measurement and the printing, so the two cannot disagree.
        static string Left(Row r) => (r.shortName == null ? "" : r.shortName + ", ") + (r.valueName == null ? r.name : $"{r.name} {r.valueName}");
        // The help column starts two spaces after the longest option, so no option runs into its help.
        int width = rows.Max(r => Left(r).Length) + 2;
        var sb = new StringBuilder("Usage: Scrapfront [options]\n\nOptions:\n");
        // The longest left part, "--bench-frames FROM:TO", has 22 characters, so width is 24 and,
        // after the indent of two, each help text starts 26 characters in. Long help texts are not
        // wrapped.
        foreach (var r in rows)
            sb.Append("  ").Append(Left(r).PadRight(width)).Append(r.help).Append('\n');
        return sb.ToString();
    }
}
