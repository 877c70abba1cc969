using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>The game's key for an SDL keycode (the key's meaning on the player's layout), or <see cref="Key.None"/>.</summary>
internal static class SdlKeys
{
    // Keys without a character have their scancode with this bit set as keycode.
    private const int ScancodeBit = 1 << 30;

    public static Key ToKey(int sym)
    {
        if (sym >= 'a' && sym <= 'z') return Key.A + (sym - 'a');
        if (sym >= '0' && sym <= '9') return Key.D0 + (sym - '0');
        switch (sym)
        {
            case 27: return Key.Escape;
            case ' ': return Key.Space;
            case '\r': return Key.Enter;
            case '\t': return Key.Tab;
            case '\b': return Key.Backspace;
            case 127: return Key.Delete;
            case '=': case '+': return Key.Plus;
            case '-': return Key.Minus;
            case ',': return Key.Comma;
            case '.': return Key.Period;
        }
        if ((sym & ScancodeBit) == 0) return Key.None;
        int scancode = sym & ~ScancodeBit;
        if (scancode >= 58 && scancode <= 69) return Key.F1 + (scancode - 58);
        if (scancode >= 89 && scancode <= 97) return Key.D1 + (scancode - 89);   // keypad 1..9
        return scancode switch
        {
            98 => Key.D0,
            73 => Key.Insert, 74 => Key.Home, 75 => Key.PageUp, 77 => Key.End, 78 => Key.PageDown,
            79 => Key.Right, 80 => Key.Left, 81 => Key.Down, 82 => Key.Up,
            86 => Key.Minus, 87 => Key.Plus, 88 => Key.Enter,
            224 or 228 => Key.Control, 225 or 229 => Key.Shift, 226 or 230 => Key.Alt,
            _ => Key.None,
        };
    }
}
