using Scrapfront.Engine;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Collects sprites to paint: an id, a size in pixels (80 px per world unit) and a routine that paints the
/// sprite into a canvas whose origin is the sprite's top-left corner, clipped to its size.
/// </summary>
public sealed class ArtBuilder
{
    public const int PixelsPerUnit = 80;

    internal readonly record struct Entry(string id, int width, int height, Action<SKCanvas> paint, string painter, int border);

    private readonly List<Entry> entries = new();
    private readonly HashSet<string> ids = new(StringComparer.Ordinal);
    internal string currentPainter = "";

    internal IReadOnlyList<Entry> Entries => entries;

    /// <summary>Pixels for a length in world units, rounded up.</summary>
    public static int Px(float worldUnits) => Math.Max(1, (int)MathF.Ceiling(worldUnits * PixelsPerUnit));

    public void Add(string id, int widthPx, int heightPx, Action<SKCanvas> paint) => Add(id, widthPx, heightPx, paint, 0);

    /// <summary>A 9-slice sprite: corners of <paramref name="borderPx"/> keep their size, edges and centre stretch.</summary>
    public void AddSliced(string id, int widthPx, int heightPx, int borderPx, Action<SKCanvas> paint) =>
        Add(id, widthPx, heightPx, paint, Math.Clamp(borderPx, 0, Math.Min(widthPx, heightPx) / 2));

    private void Add(string id, int widthPx, int heightPx, Action<SKCanvas> paint, int border)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (string.IsNullOrEmpty(id)) { Log.Error($"Art: {currentPainter} added a sprite without an id."); return; }
        if (widthPx <= 0 || heightPx <= 0)
        {
            Log.Error($"Art: sprite '{id}' of {currentPainter} has no area ({widthPx}x{heightPx}).");
            return;
        }
        if (!ids.Add(id)) { Log.Warning($"Art: sprite '{id}' is added twice; {currentPainter} keeps the first."); return; }
        entries.Add(new Entry(id, widthPx, heightPx, paint, currentPainter, border));
    }
}
