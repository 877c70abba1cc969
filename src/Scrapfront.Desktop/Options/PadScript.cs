using System.Globalization;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Gamepad states by drawn frame, for looking at pad play in the window (<c>--pad-script</c>): entries
/// <c>FRAME:BUTTONS[@X,Y]</c> separated by spaces, BUTTONS joined by '+' (A, B, X, Y, LB, RB, LT, RT, Start, Back, Up, Down,
/// Left, Right) or '-' for none, X,Y the left stick's tilt (y up). Each entry holds from its frame until the next one.
/// </summary>
public sealed class PadScript
{
    private static readonly (string name, PadButtons button)[] names =
    {
        ("A", PadButtons.A), ("B", PadButtons.B), ("X", PadButtons.X), ("Y", PadButtons.Y),
        ("LB", PadButtons.LeftShoulder), ("RB", PadButtons.RightShoulder), ("LT", PadButtons.LeftTrigger), ("RT", PadButtons.RightTrigger),
        ("Start", PadButtons.Start), ("Back", PadButtons.Back),
        ("Up", PadButtons.DPadUp), ("Down", PadButtons.DPadDown), ("Left", PadButtons.DPadLeft), ("Right", PadButtons.DPadRight),
    };

    private readonly (int frame, PadState state)[] entries;

    private PadScript((int, PadState)[] entries) { this.entries = entries; }

    public int Count => entries.Length;

    /// <summary>The state held on drawn frame <paramref name="frame"/>: that of the last entry at or before it.</summary>
    public PadState At(int frame)
    {
        var state = PadState.Neutral;
        for (int i = 0; i < entries.Length && entries[i].frame <= frame; i++) state = entries[i].state;
        return state;
    }

    public static PadScript Parse(string text)
    {
        var list = new List<(int, PadState)>();
        foreach (var entry in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = entry.IndexOf(':');
            if (colon <= 0 || !int.TryParse(entry[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw Bad(entry, "starts with a drawn frame number and ':'");
            if (list.Count > 0 && frame <= list[^1].Item1) throw Bad(entry, "comes after a later frame; frames must rise");
            string rest = entry[(colon + 1)..];
            var stick = Vector2.Zero;
            int at = rest.IndexOf('@');
            if (at >= 0)
            {
                var xy = rest[(at + 1)..].Split(',');
                if (xy.Length != 2 || !Tilt(xy[0], out float x) || !Tilt(xy[1], out float y)) throw Bad(entry, "has a stick tilt X,Y of two numbers from -1 to 1");
                stick = new Vector2(x, y);
                rest = rest[..at];
            }
            var buttons = PadButtons.None;
            if (rest != "-")
                foreach (var name in rest.Split('+'))
                {
                    int k = Array.FindIndex(names, n => n.name == name);
                    if (k < 0) throw Bad(entry, "names buttons among " + string.Join(", ", names.Select(n => n.name)) + ", or - for none");
                    buttons |= names[k].button;
                }
            list.Add((frame, new PadState(buttons, stick)));
        }
        if (list.Count == 0) throw new OptionException("--pad-script needs at least one entry FRAME:BUTTONS[@X,Y]");
        return new PadScript(list.ToArray());
    }

    private static bool Tilt(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v >= -1f && v <= 1f;

    private static OptionException Bad(string entry, string need) => new($"--pad-script: '{entry}' is not an entry: each {need}");
}
