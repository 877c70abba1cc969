/*
 * Holds one recorded run in memory and turns it into line-based text and back. Write puts out a
 * fixed header, then merges the action and check lists into one stream ordered by step, then the
 * outcome. Read takes the same lines in the same order and returns a filled object, or null with a
 * message at the first line that breaks a rule. Mismatch is a separate question, asked of a
 * recording that has been read: whether its version and content hash equal those in use here.
 * Numbers are written and parsed in the invariant culture, so a file reads the same under every
 * locale.
 */
using System.Globalization;
using System.Text;

namespace Scrapfront.Game;

/// <summary>
/// A recorded run as a text file: a header (game version, level, difficulty, seed, content hash, hash interval, and for a
/// player's run the command modules it was played with and whether the first level's walkthrough ran), then one
/// line per player action ("a STEP OP A B X Z"), one per kept state hash ("h STEP PART…") and the outcome
/// ("end STEP won|lost HASH"). Reading checks every line; a damaged file is refused with the line that is wrong.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Compared as a whole line, number included, so changing it makes Read refuse every file
    /// written before.
    /// </summary>
    public const string Magic = "scrapfront-replay 1";
    private const string ModulesKey = "modules", WalkthroughKey = "walkthrough";

    public string version = GameVersion.Number;
    /// <summary>
    /// Must be filled before Write, as contentHash must: Header refuses a key without a value, so
    /// the text could not be read back.
    /// </summary>
    public string level = "";
    public int difficulty;
    public int seed;
    public string contentHash = "";
    public int hashEvery = ReplayRecorder.DefaultHashEvery;
    /// <summary>The command modules of a player's run (<see cref="ModuleLoadout"/>); empty for a run as a new player.</summary>
    public string modules = "";
    /// <summary>The walkthrough ran in this run (it locks operations and gives a free gold mine); absent in older files.</summary>
    public bool walkthrough;
    /// <summary>
    /// Both lists must be filled in rising step order (equal steps are fine). Write merges them
    /// without sorting, and Read refuses a step smaller than the one before it.
    /// </summary>
    public readonly List<ReplayAction> actions = new();
    public readonly List<ReplayCheck> checks = new();
    /// <summary>
    /// Stays -1 until the outcome is known; Write and Read both take a negative value to mean that
    /// the run has no end.
    /// </summary>
    public long endStep = -1;
    public bool won;
    public ulong finalHash;

    public string Write()
    {
        var sb = new StringBuilder();
        sb.Append(Magic).Append('\n');
        sb.Append("version ").Append(version).Append('\n');
        sb.Append("level ").Append(level).Append('\n');
        sb.Append("difficulty ").Append(I(difficulty)).Append('\n');
        sb.Append("seed ").Append(I(seed)).Append('\n');
        sb.Append("content ").Append(contentHash).Append('\n');
        sb.Append("hash-every ").Append(I(hashEvery)).Append('\n');
        // Left out when empty, since Header would refuse the bare key.
        if (modules.Length > 0) sb.Append(ModulesKey).Append(' ').Append(modules).Append('\n');
        if (walkthrough) sb.Append(WalkthroughKey).Append(" 1\n");
        int ai = 0, ci = 0;
        while (ai < actions.Count || ci < checks.Count)
        {
            // Takes the list whose next step is smaller, and the action on a tie. Actions at 5 and
            // 10 with a check at 10 come out as a 5, a 10, h 10.
            if (ci >= checks.Count || (ai < actions.Count && actions[ai].step <= checks[ci].step))
            {
                var a = actions[ai++];
                sb.Append("a ").Append(a.step).Append(' ').Append(a.op).Append(' ').Append(I(a.a)).Append(' ').Append(I(a.b))
                    .Append(' ').Append(F(a.x)).Append(' ').Append(F(a.z)).Append('\n');
            }
            else
            {
                var c = checks[ci++];
                sb.Append("h ").Append(c.step);
                sb.Append(' ').Append(c.hash.Combined.ToString("x16", CultureInfo.InvariantCulture));
                for (var p = StatePart.Economy; p <= StatePart.Abilities; p++) sb.Append(' ').Append(c.hash.Part(p).ToString("x16", CultureInfo.InvariantCulture));
                sb.Append('\n');
            }
        }
        // Without an end step no end line is written, and Read reports such a text as cut off.
        if (endStep >= 0) sb.Append("end ").Append(endStep).Append(won ? " won " : " lost ").Append(finalHash.ToString("x16", CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>The recording in <paramref name="text"/>; null with <paramref name="error"/> set when it is damaged.</summary>
    public static ReplayFile? Read(string text, out string error)
    {
        var r = new ReplayFile();
        var lines = text.Split('\n');
        error = "";
        // Seven fixed header lines and at least one more must be there, which is what makes
        // indexing up to lines[7] below valid.
        if (lines.Length < 8 || lines[0].TrimEnd('\r') != Magic) { error = "not a Scrapfront recording"; return null; }
        try
        {
            r.version = Header(lines[1], "version");
            r.level = Header(lines[2], "level");
            r.difficulty = int.Parse(Header(lines[3], "difficulty"), CultureInfo.InvariantCulture);
            if (r.difficulty < 0 || r.difficulty > SaveLoad.MaxDifficulty)
                throw new FormatException("no difficulty " + r.difficulty + " (0 to " + SaveLoad.MaxDifficulty + ")");
            r.seed = int.Parse(Header(lines[4], "seed"), CultureInfo.InvariantCulture);
            r.contentHash = Header(lines[5], "content");
            r.hashEvery = int.Parse(Header(lines[6], "hash-every"), CultureInfo.InvariantCulture);
            if (r.hashEvery < 1) throw new FormatException("hash-every " + r.hashEvery + " is not a number of steps");
            long last = 0;
            int body = 7;
            // The optional lines are looked for in the order Write puts them. In another order
            // they would reach the body loop and be refused there.
            if (lines[body].StartsWith(ModulesKey + " ", StringComparison.Ordinal))
            {
                r.modules = Header(lines[body++], ModulesKey);
                // Parsed only to check it; the text itself is kept.
                if (!ModuleLoadout.TryParse(r.modules, out int[] _, out int[] _)) throw new FormatException("bad modules");
            }
            if (body < lines.Length && lines[body].StartsWith(WalkthroughKey + " ", StringComparison.Ordinal))
            {
                if (Header(lines[body++], WalkthroughKey) != "1") throw new FormatException("bad walkthrough");
                r.walkthrough = true;
            }
            for (int i = body; i < lines.Length; i++)
            {
                string line = lines[i].TrimEnd('\r');
                // Write ends its last line with a newline, so the split leaves an empty string at
                // the end; blank lines are passed over even after the end line.
                if (line.Length == 0) continue;
                if (r.endStep >= 0) throw new FormatException("a line after the end");
                var f = line.Split(' ');
                // A line of one word has no f[1]; the index exception is caught below and reported
                // as damage.
                long step = long.Parse(f[1], CultureInfo.InvariantCulture);
                // As last starts at 0, this refuses negative steps too, and an end placed before
                // the last action or check.
                if (step < last) throw new FormatException("steps out of order");
                last = step;
                switch (f[0])
                {
                    case "a" when f.Length == 7:
                        // TryParse also accepts numbers, so "3" would pass as Perk; comparing the
                        // name with the text refuses it.
                        if (!Enum.TryParse(f[2], out ReplayOp op) || op.ToString() != f[2]) throw new FormatException("line " + (i + 1) + ": no operation " + f[2]);
                        var action = new ReplayAction(step, op, int.Parse(f[3], CultureInfo.InvariantCulture),
                            int.Parse(f[4], CultureInfo.InvariantCulture), float.Parse(f[5], CultureInfo.InvariantCulture), float.Parse(f[6], CultureInfo.InvariantCulture));
                        string invalid = ReplayValidation.OfAction(action);
                        if (invalid.Length > 0) throw new FormatException("line " + (i + 1) + ", " + op + ": " + invalid);
                        r.actions.Add(action);
                        break;
                    // The fields are "h", the step, the combined hash and one value for each part.
                    case "h" when f.Length == 2 + StateHash.PartCount + 1:
                        r.checks.Add(new ReplayCheck(step, HashOf(f, i + 1)));
                        break;
                    case "end" when f.Length == 4 && f[2] is "won" or "lost":
                        r.endStep = step;
                        r.won = f[2] == "won";
                        r.finalHash = ulong.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                        break;
                    default: throw new FormatException("unknown line");
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            error = "damaged (" + e.Message + ")";
            return null;
        }
        if (r.endStep < 0) { error = "damaged (it has no end: the recording was cut off)"; return null; }
        return r;
    }

    /// <summary>Why this recording cannot be played here, or "" when it can.</summary>
    public string Mismatch(string currentContentHash)
    {
        if (version != GameVersion.Number) return "it was made by version " + version + ", this is version " + GameVersion.Number;
        if (contentHash != currentContentHash) return "it was made with other content (content " + contentHash + ", here " + currentContentHash + ")";
        return "";
    }

    private static string Header(string line, string key)
    {
        line = line.TrimEnd('\r');
        // The value needs at least one character and may contain spaces, as only the key and the
        // space after it are cut off.
        if (!line.StartsWith(key + " ", StringComparison.Ordinal) || line.Length <= key.Length + 1) throw new FormatException("expected " + key);
        return line[(key.Length + 1)..];
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// "R" writes a float so that parsing gives back the same value; a rounded position could make
    /// a replay drift from its hashes.
    /// </summary>
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The hash of an "h" line: the combined value, which must be its parts', then the parts.</summary>
    private static StateHash HashOf(string[] fields, int line)
    {
        Span<ulong> parts = stackalloc ulong[StateHash.PartCount];
        // Parts start at field 3, after the letter, the step and the combined value.
        for (int p = 0; p < parts.Length; p++) parts[p] = ulong.Parse(fields[3 + p], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var hash = StateHash.Of(parts);
        // The combined value is computed again from the parts, so a changed digit in either shows
        // up here as a mismatch.
        if (hash.Combined != ulong.Parse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            throw new FormatException("line " + line + ": the hash does not match its parts");
        return hash;
    }
}
