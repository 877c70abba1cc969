/*
 * Turns the command line into one run and its exit code. Help, version, data check, headless
 * replay and the two art exports return before the game is built, so the order of the tests
 * decides which option wins. The windowed game comes last, between starting and shutting down the
 * user data. Exit code 2 means refused options or a replay that did not load, 1 an exception from
 * the game.
 */
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        GameOptions options;
        try
        {
            options = OptionParser.Parse(args);
            // Inside the try, so an OptionException from the check also ends with code 2; help
            // skips it and still prints.
            if (!options.help) OutputPaths.Check(options);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Scrapfront: {e.Message}");
            return 2;
        }
        if (options.help)
        {
            Console.Out.Write(OptionParser.Usage());
            return 0;
        }
        if (options.version)
        {
            Console.Out.WriteLine("Scrapfront " + Scrapfront.Game.GameVersion.Number);
            return 0;
        }
        if (options.checkData)
        {
            var painters = ArtAtlas.FindPainters(typeof(ScrapfrontGame).Assembly);
            var painted = ArtAtlas.PaintedIds(painters);
            string root = ScrapfrontGame.ContentRoot;
            UserData.Init(options.dataDir); // the custom levels are checked too
            return Scrapfront.Game.DataCheck.Run(Console.Out, root, painted.Contains, ArtBounds.Measure(painters),
                () => new FontTextMeasurer(FontLoader.Load(root)));
        }
        Log.Verbose = options.verbose;
        if (options.headless)
        {
            UserData.Init(options.dataDir); // where --scene custom/NAME is found
            return ReplayCommand.RunHeadless(options, ScrapfrontGame.ContentRoot);
        }
        Log.AddSink(new ConsoleLogSink());
        if (options.atlasDump != null) return ArtAtlas.Dump(options.atlasDump);
        if (options.writeIcons != null) return AppIcon.Write(options.writeIcons);
        Scrapfront.Game.ReplayFile? replay = null;
        // Loaded before UserData.Start, so this early return leaves nothing to shut down.
        if (options.replay != null && (replay = ReplayCommand.Load(options.replay, ScrapfrontGame.ContentRoot)) == null) return 2;
        UserData.Start(options.dataDir);
        try
        {
            // Disposed on leaving the try block, before the finally shuts down the user data.
            using var game = new ScrapfrontGame(options, replay);
            game.Run();
            return game.exitCode;
        }
        catch (Exception e)
        {
            Log.Error($"Scrapfront stopped: {e}");
            return 1;
        }
        finally
        {
            UserData.Shutdown();
        }
    }
}
