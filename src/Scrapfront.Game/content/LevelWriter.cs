/*
 * Turns a LevelData into indented JSON text. Write visits the level's parts in a fixed order and
 * passes each value to a nested Out, which holds the text buffer and decides on commas, line
 * breaks and indentation. The static helpers render single values and one-line objects as finished
 * JSON strings. Out appends values unchecked, so they must already be valid JSON when they reach
 * Field or Item. Each Open needs its Close, a Key must be followed by one value or container, and
 * Text comes last, once the root is closed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Scrapfront.Game;

/// <summary>
/// Writes a <see cref="LevelData"/> as a level file (docs/level-format.md) that <see cref="LevelLoader"/> reads back to
/// the same level: the required fields always, an optional one only when it differs from its default, laid out as the
/// shipped files are (one short entry a line, bezier points five a line). The text is stable: writing what it reads back
/// gives the same text.
/// </summary>
public static class LevelWriter
{
    private const int PointsPerLine = 5;
    private static readonly JsonSerializerOptions strings = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(LevelData level)
    {
        var w = new Out();
        w.Open('{');
        w.Field("name", Str(level.title));
        w.Field("tier", Int(level.tier));
        w.Field("gold", Int(level.gold));
        w.Field("life", Int(level.life));
        // The two level flags are written only when true, whereas skippable is written either way.
        if (level.isFirstLevel) w.Field("firstLevel", "true");
        if (level.isFinalLevel) w.Field("finalLevel", "true");
        w.Field("countdownType", Str(level.countdownType.ToString()));
        w.Field("skippable", Bool(level.skippable));
        w.Field("powerCapacity", Int(level.powerCapacity));
        w.Field("powerConsumed", Int(level.powerConsumed));
        w.Field("camera", Vec(level.camera));
        w.Field("ground", Str(level.groundTheme));
        WriteDialogues(w, level);
        w.List("paths", level.paths, WritePath);
        w.Field("commandCenter", Vec(level.commandCenter));
        w.InlineList("buildPoints", level.buildPoints, BuildPoint);
        w.InlineList("juggernautPoints", level.juggernautPoints,
            j => Obj(("position", Vec(j.position)), ("direction", j.direction == 1 ? null : Num(j.direction))));
        w.List("waves", level.waves, WriteWave);
        // Props and strips leave no key behind when empty, while an empty paths, buildPoints or
        // waves list still appears as [].
        if (level.props.Count > 0) w.InlineList("props", level.props, Prop);
        if (level.strips.Count > 0) w.List("strips", level.strips, WriteStrip);
        w.Close('}');
        return w.Text();
    }

    private static void WriteDialogues(Out w, LevelData level)
    {
        var chains = new (string name, UIDialoguePopupItem? first)[]
        {
            ("starting", level.startingDialogue), ("bossStart", level.bossStartDialogue),
            ("levelEnd", level.levelEndDialogue), ("levelEndAllStar", level.levelEndDialogueAllStar),
        };
        // Without this return, a level with no dialogue at all would get an empty "dialogues"
        // object.
        if (Array.TrueForAll(chains, c => c.first == null)) return;
        w.Key("dialogues");
        w.Open('{');
        foreach (var (name, first) in chains)
        {
            if (first == null) continue;
            var pages = new List<UIDialoguePopupItem>();
            // Each chain is a linked list flattened into an array in reading order. It must end in
            // a null nextItem, since a loop would keep adding pages.
            for (var page = first; page != null; page = page.nextItem) pages.Add(page);
            w.InlineList(name, pages, p => Obj(("portrait", p.portrait.Length > 0 ? Str(p.portrait) : null), ("text", Str(p.dialogue))));
        }
        w.Close('}');
    }

    private static void WritePath(Out w, PathData p)
    {
        WritePoints(w, p.points);
        w.Field("sampleSize", Num(p.sampleSize));
        w.Field("dynamicOffset", Num(p.dynamicOffset));
        // The constants here and below stand for the values a reader assumes when the field is
        // absent. They must stay equal to the loader's defaults, or an omitted field would read
        // back as another number.
        if (p.cutOff1 != 0.2f) w.Field("cutOff1", Num(p.cutOff1));
        if (p.cutOff2 != 0.8f) w.Field("cutOff2", Num(p.cutOff2));
        // An indicator equal to the first point is left out. The count is tested first so that an
        // empty path never reaches points[0] and writes its indicator explicitly.
        if (p.points.Count == 0 || p.indicator != p.points[0]) w.Field("indicator", Vec(p.indicator));
        if (p.flying) w.Field("flying", "true");
        if (p.roadWidth != 1.3f) w.Field("roadWidth", Num(p.roadWidth));
    }

    /// <summary>A bezier's points, five a line.</summary>
    private static void WritePoints(Out w, List<Vector2> points)
    {
        w.Key("points");
        w.Open('[');
        // Each pass emits one line as a single item, so 12 points give lines of 5, 5 and 2, with
        // Out placing the commas between lines.
        for (int i = 0; i < points.Count; i += PointsPerLine)
        {
            var line = new StringBuilder();
            for (int j = i; j < Math.Min(i + PointsPerLine, points.Count); j++)
                line.Append(j > i ? ", " : "").Append(Vec(points[j]));
            w.Item(line.ToString());
        }
        w.Close(']');
    }

    /// <summary>
    /// Both path indexes use -1 for unset, so index 0 is a real value and is written.
    /// </summary>
    private static string BuildPoint(BuildPointData b) => Obj(
        ("position", Vec(b.position)), ("mineOnly", b.mineOnly ? "true" : null),
        ("rendezvousPath", b.rendezvousPath != -1 ? Int(b.rendezvousPath) : null),
        ("rendezvousPathAlt", b.rendezvousPathAlt != -1 ? Int(b.rendezvousPathAlt) : null),
        ("rendezvousPoint", b.rendezvousPoint is { } r ? Vec(r) : null));

    private static void WriteWave(Out w, WaveData wave)
    {
        if (wave.musicMarker != -1) w.Field("music", Int(wave.musicMarker));
        w.InlineList("subWaves", wave.subWaves, SubWave);
        w.Field("timeToNextWave", Num(wave.timeToNextWave));
    }

    /// <summary>
    /// The count is written even when it is 1; the other fields drop out at their defaults, and an
    /// empty creep name is dropped too.
    /// </summary>
    private static string SubWave(SubWaveData s) => Obj(
        ("creep", s.creep.Length > 0 ? Str(s.creep) : null), ("count", Int(s.count)),
        ("spacing", s.spacing != 1 ? Num(s.spacing) : null), ("path", s.path != -1 ? Int(s.path) : null),
        ("delay", s.delay != 0 ? Num(s.delay) : null), ("hpMultiplier", s.hpMultiplier != 1 ? Num(s.hpMultiplier) : null));

    private static string Prop(PropData p) => Obj(
        ("sprite", Str(p.sprite)), ("position", Vec(p.position)), ("scale", p.scale != 1 ? Num(p.scale) : null),
        ("flipX", p.flipX ? "true" : null));

    private static void WriteStrip(Out w, StripData s)
    {
        w.Field("sprite", Str(s.sprite));
        WritePoints(w, s.points);
        w.Field("width", Num(s.width));
        if (s.over) w.Field("over", "true");
        if (s.flow != 0) w.Field("flow", Num(s.flow));
    }

    /// <summary>An object on one line of the fields that have a value (null: left out, the reader's default).</summary>
    private static string Obj(params (string key, string? value)[] fields)
    {
        var sb = new StringBuilder("{");
        foreach (var (key, value) in fields)
        {
            if (value == null) continue;
            // The opening brace alone has length 1, so a comma is added only once a field has
            // really been written, however many null ones were skipped before it.
            if (sb.Length > 1) sb.Append(", ");
            sb.Append(Str(key)).Append(": ").Append(value);
        }
        return sb.Append('}').ToString();
    }

    private static string Str(string s) => JsonSerializer.Serialize(s, strings);
    private static string Int(int i) => i.ToString(CultureInfo.InvariantCulture);
    private static string Bool(bool b) => b ? "true" : "false";
    /// <summary>The shortest text that reads back as the same float.</summary>
    private static string Num(float f) => f.ToString("R", CultureInfo.InvariantCulture);
    private static string Vec(Vector2 v) => "[" + Num(v.X) + ", " + Num(v.Y) + "]";

    /// <summary>The text being written: indentation by two spaces, commas between the items of the open container.</summary>
    private sealed class Out
    {
        private readonly StringBuilder sb = new();
        /// <summary>
        /// One entry per open container, true until its first item is written. The stack's depth
        /// also gives the indentation.
        /// </summary>
        private readonly Stack<bool> first = new();
        private bool afterKey;

        /// <summary>
        /// Begin runs before the push, so the comma and indentation are those of the enclosing
        /// container.
        /// </summary>
        public void Open(char bracket)
        {
            Begin();
            sb.Append(bracket);
            first.Push(true);
        }

        public void Close(char bracket)
        {
            // Popping first puts the closing bracket at the parent's indentation. An empty
            // container closes on the same line, giving [] or {}.
            bool empty = first.Pop();
            if (!empty) sb.Append('\n').Append(' ', 2 * first.Count);
            sb.Append(bracket);
        }

        public void Key(string key)
        {
            Begin();
            sb.Append(Str(key)).Append(": ");
            afterKey = true;
        }

        /// <summary>
        /// For "gold" as a later field of the root, Key writes a comma, a new line, two spaces and
        /// the key; Item then finds afterKey set and puts the value on the same line.
        /// </summary>
        public void Field(string key, string value)
        {
            Key(key);
            Item(value);
        }

        public void Item(string value)
        {
            Begin();
            sb.Append(value);
        }

        /// <summary>An array of objects written field by field.</summary>
        public void List<T>(string key, List<T> items, Action<Out, T> write)
        {
            Key(key);
            Open('[');
            foreach (var item in items)
            {
                Open('{');
                write(this, item);
                Close('}');
            }
            Close(']');
        }

        /// <summary>An array of one-line items.</summary>
        public void InlineList<T>(string key, List<T> items, Func<T, string> line)
        {
            Key(key);
            Open('[');
            foreach (var item in items) Item(line(item));
            Close(']');
        }

        /// <summary>Starts a value: after a key on the same line, else on a new line after a comma when it is not the first.</summary>
        private void Begin()
        {
            // The key has already written the comma and indentation, so its value only clears the
            // flag.
            if (afterKey)
            {
                afterKey = false;
                return;
            }
            // The root value has no container around it and starts the text directly.
            if (first.Count == 0) return;
            if (!first.Peek()) sb.Append(',');
            // The top entry is replaced by a pop and a push, which leaves the depth unchanged for
            // the indentation below: four spaces at depth 2.
            first.Pop();
            first.Push(false);
            sb.Append('\n').Append(' ', 2 * first.Count);
        }

        /// <summary>
        /// Appends the final newline to the buffer itself, so call it only once; a second call
        /// would return an extra blank line.
        /// </summary>
        public string Text() => sb.Append('\n').ToString();
    }
}
