using System.Diagnostics;
using System.Text;
using Microsoft.Xna.Framework;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>
/// While the loading cover is up, rasterises the glyphs of every text of the string table in the current language at
/// the interface's text sizes, a few milliseconds a frame and out of sight, so a menu opened later in the level finds
/// its glyphs ready instead of rasterising them over its first frames. The first scene comes up without a cover, so the
/// first warming also runs while it is shown, out of sight all the same. Starts again when the language or scale changes.
/// </summary>
internal sealed class GlyphWarmer
{
    // The sizes most texts use first: a short cover may lift before the titles' turn.
    private static readonly int[] sizes = { UITheme.body, UITheme.small, UITheme.large, UITheme.title };
    private const double BudgetMs = 4;
    private const int Chunk = 24;
    private static readonly Vector2 OutOfSight = new(-100_000f, -100_000f);

    private readonly DrawContext ctx;
    private readonly Stopwatch clock = new();
    private readonly StringBuilder chunk = new(Chunk);
    private string chars = "";
    private TextTable? table;
    private int tableVersion = -1, sizeIdx, charIdx;
    private float scale = -1f;
    private double spentMs;
    private bool warmedOnce;

    public GlyphWarmer(DrawContext ctx) => this.ctx = ctx;

    /// <summary>One frame's share of the work (between the frame's batches).</summary>
    public void Frame()
    {
        if (!SceneLoader.IsLoading() && warmedOnce)
        {
            if (table != null && sizeIdx < sizes.Length && spentMs > 0)
            {
                Log.Info($"Glyphs: the cover lifted after {spentMs:F0} ms, at size {sizeIdx + 1} of {sizes.Length}; the rest rasterise when shown.");
                spentMs = 0;
            }
            return;
        }
        var t = TextTable.Current;
        if (t == null) return;
        if (!ReferenceEquals(t, table) || t.version != tableVersion || UIRoot.scale != scale) Restart(t);
        if (sizeIdx >= sizes.Length) return;

        clock.Restart();
        ctx.Begin();
        while (sizeIdx < sizes.Length && clock.Elapsed.TotalMilliseconds < BudgetMs)
        {
            var font = ctx.fonts.GetFont(UIRoot.FontPixels(sizes[sizeIdx], scale));
            int n = Math.Min(Chunk, chars.Length - charIdx);
            chunk.Clear().Append(chars, charIdx, n);
            font.DrawText(ctx.batch, chunk, OutOfSight, Color.White);
            charIdx += n;
            if (charIdx >= chars.Length) { charIdx = 0; sizeIdx++; }
        }
        ctx.End();
        spentMs += clock.Elapsed.TotalMilliseconds;
        if (sizeIdx < sizes.Length) return;
        warmedOnce = true;
        Log.Info($"Glyphs ready: {chars.Length} characters at {sizes.Length} sizes in {spentMs:F0} ms.");
    }

    private void Restart(TextTable t)
    {
        table = t;
        tableVersion = t.version;
        scale = UIRoot.scale;
        var set = new SortedSet<char>();
        for (char c = ' '; c <= '~'; c++) set.Add(c);
        t.CollectShownChars(set);
        var sb = new StringBuilder(set.Count);
        foreach (char c in set) if (!char.IsControl(c) && !char.IsSurrogate(c)) sb.Append(c);
        chars = sb.ToString();
        sizeIdx = charIdx = 0;
        spentMs = 0;
    }
}
