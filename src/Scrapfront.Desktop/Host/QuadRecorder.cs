using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>
/// Keeps the quads of every frame the benchmark watches, with the time the game took to draw and present each, and writes
/// the busiest of them (the most quads), with every texture they sample, to a frame dump a plain MonoGame program draws
/// again (bench/Scrapfront.BareDraw reads it). Lines and radial fills, triangles rather than quads, are not in it.
/// The file, little-endian: "SFQD", version 1; back buffer width and height; the view's x, y, width and height;
/// the texture count, then each texture as width, height and its RGBA bytes (premultiplied, as drawn); the frame count,
/// then each frame as its quad count and its quads, each as texture index, source x, y, width, height (ints), position
/// x, y, origin x, y, scale x, y, rotation (floats), packed colour (uint), sprite effects (int), depth (float), in the
/// order they were drawn.
/// </summary>
internal sealed class QuadRecorder
{
    public const int Version = 1;

    private readonly record struct Quad(int texture, Rectangle source, Vector2 position, Vector2 origin, Vector2 scale,
        float rotation, Color color, SpriteEffects effects, float depth);

    private sealed record Frame(List<Quad> quads, double drawMs);

    private readonly List<Texture2D> textures = new();
    private readonly List<Frame> frames = new();
    private List<Quad>? current;

    public void BeginFrame() => current = new List<Quad>(1024);

    public void Add(Texture2D tex, Rectangle source, Vector2 position, Vector2 origin, Vector2 scale, float rotation,
        Color color, SpriteEffects effects, float depth)
    {
        if (current == null) return;
        int t = textures.IndexOf(tex);
        if (t < 0) { t = textures.Count; textures.Add(tex); }
        current.Add(new Quad(t, source, position, origin, scale, rotation, color, effects, depth));
    }

    public void EndFrame(double drawMs)
    {
        if (current != null) frames.Add(new Frame(current, drawMs));
        current = null;
    }

    /// <summary>Writes the <paramref name="count"/> busiest frames, in the order they were drawn, and returns their
    /// quads' range and the game's median time for them.</summary>
    public (int fewest, int most, double medianMs) Write(string path, int count, Point backBuffer, Rectangle view)
    {
        var kept = Enumerable.Range(0, frames.Count).OrderByDescending(i => frames[i].quads.Count).Take(count).Order()
            .Select(i => frames[i]).ToList();
        using (var w = new BinaryWriter(File.Create(path)))
        {
            w.Write("SFQD"u8);
            w.Write(Version);
            w.Write(backBuffer.X); w.Write(backBuffer.Y);
            w.Write(view.X); w.Write(view.Y); w.Write(view.Width); w.Write(view.Height);
            w.Write(textures.Count);
            foreach (var tex in textures) WriteTexture(w, tex);
            w.Write(kept.Count);
            foreach (var f in kept)
            {
                w.Write(f.quads.Count);
                foreach (var q in f.quads) WriteQuad(w, q);
            }
        }
        var times = kept.Select(f => f.drawMs).Order().ToList();
        return kept.Count == 0 ? (0, 0, 0) : (kept.Min(f => f.quads.Count), kept.Max(f => f.quads.Count), times[times.Count / 2]);
    }

    private static void WriteTexture(BinaryWriter w, Texture2D tex)
    {
        // A texture dropped since (a ground picture of an old window size) is written empty.
        if (tex.IsDisposed) { w.Write(0); w.Write(0); return; }
        var pixels = new Color[tex.Width * tex.Height];
        tex.GetData(pixels);
        w.Write(tex.Width); w.Write(tex.Height);
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    private static void WriteQuad(BinaryWriter w, Quad q)
    {
        w.Write(q.texture);
        w.Write(q.source.X); w.Write(q.source.Y); w.Write(q.source.Width); w.Write(q.source.Height);
        w.Write(q.position.X); w.Write(q.position.Y); w.Write(q.origin.X); w.Write(q.origin.Y);
        w.Write(q.scale.X); w.Write(q.scale.Y); w.Write(q.rotation);
        w.Write(q.color.PackedValue); w.Write((int)q.effects); w.Write(q.depth);
    }
}
