using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Text floating at the object's position (damage numbers, "+5" rewards). A number set with
/// <see cref="SetNumber"/> is kept as an int and written into the host's buffer without allocating.
/// </summary>
public sealed class WorldText : Renderer
{
    private string plain = "";
    private string prefix = "";
    private int number;
    private bool isNumber;

    public Vector4 color = Vector4.One;
    /// <summary>Font size in reference pixels.</summary>
    public float size = 28f;
    /// <summary>Screen-plane shift in world units (y up).</summary>
    public Vector2 offset;

    public WorldText() => sortingLayer = SortingLayer.WorldUI;

    /// <summary>Plain text; setting it ends number mode. Reading it in number mode builds a string.</summary>
    public string text
    {
        get => isNumber ? prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture) : plain;
        set { plain = value ?? ""; isNumber = false; }
    }

    public void SetNumber(int value, string prefix = "")
    {
        number = value;
        this.prefix = prefix ?? "";
        isNumber = true;
    }

    /// <summary>Characters the text needs.</summary>
    public int Length => isNumber ? prefix.Length + NumberChars.Count(number) : plain.Length;

    /// <summary>Writes the text into <paramref name="dest"/>; returns the characters written (cut at its length).</summary>
    public int CopyTo(Span<char> dest)
    {
        if (!isNumber) return NumberChars.CopyString(plain, dest);
        int n = NumberChars.CopyString(prefix, dest);
        return n + NumberChars.Write(number, dest[n..]);
    }

    private protected override void Register(RenderRegistry registry) => registry.texts.Add(this);
    private protected override void Unregister(RenderRegistry registry) => registry.texts.Remove(this);
}
