/*
 * Loads and checks a recording, and plays a replay or records an autoplay run without a window.
 * RunHeadless tries the replay first, through Load and then ReplayRun.Play; otherwise it needs
 * autoplay, a record path and a scene together. Results go to standard output and failures to
 * standard error, with exit code 0 for success, 1 for a run that failed or left no recording, and
 * 2 for unusable options or input.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>The replay options: a recording read and checked before anything starts, and the windowless runs.</summary>
internal static class ReplayCommand
{
    /// <summary>The recording of --replay, or null with the message printed (a damaged file, other content or version).</summary>
    public static ReplayFile? Load(string path, string contentRoot)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Scrapfront: --replay: cannot read '{path}': {e.Message}");
            return null;
        }
        var file = ReplayFile.Read(text, out string error);
        if (file == null)
        {
            // The reader's error completes this sentence, so its text has to read well after "is".
            Console.Error.WriteLine($"Scrapfront: --replay: '{path}' is {error}");
            return null;
        }
        string mismatch = ReplayValidation.OfLevel(file, contentRoot);
        // An empty mismatch means the recording fits this content; other text is the reason to
        // refuse it.
        if (mismatch.Length == 0) return file;
        Console.Error.WriteLine($"Scrapfront: --replay: '{path}' cannot be played here: {mismatch}");
        return null;
    }

    /// <summary>--headless: the replay, or the autoplay recording its run; answers the exit code.</summary>
    public static int RunHeadless(GameOptions o, string contentRoot)
    {
        // --replay wins: when it is given, the autoplay and record options are not looked at.
        if (o.replay != null)
        {
            var file = Load(o.replay, contentRoot);
            // Load has already printed the reason, so only the exit code is left to give.
            if (file == null) return 2;
            var (failed, result) = ReplayRun.Play(contentRoot, file);
            Console.Out.WriteLine(result);
            return failed ? 1 : 0;
        }
        if (o.record == null || !o.autoplay || o.scene == null)
        {
            Console.Error.WriteLine("Scrapfront: --headless needs --replay FILE, or --autoplay --record FILE --scene LEVEL");
            return 2;
        }
        try
        {
            var (recorded, steps, writeError) = ReplayRun.RecordAutoplay(contentRoot, o.scene, o.seed, 0, o.record);
            // A negative endStep means the run never ended; it is tested first below, so that
            // message wins over a write error.
            if (recorded.endStep < 0 || writeError.Length > 0)
            {
                Console.Error.WriteLine("Scrapfront: nothing recorded: " + (recorded.endStep < 0 ? ReplayRun.NotEnded(o.scene, steps)
                    : $"'{o.record}' could not be written: {writeError}"));
                return 1;
            }
            // x16 pads the hash to 16 hex digits: 255 prints as 00000000000000ff.
            Console.Out.WriteLine($"Recorded {o.scene}: {(recorded.won ? "won" : "lost")} at step {recorded.endStep}, hash {recorded.finalHash:x16}");
            return 0;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("Scrapfront: " + e.Message);
            return 2;
        }
    }
}
