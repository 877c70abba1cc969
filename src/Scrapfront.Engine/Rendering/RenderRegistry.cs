namespace Scrapfront.Engine;

/// <summary>
/// The live renderers of a world, kept without per-frame allocation so the host can walk them.
/// Static accessors read <see cref="World.Current"/>.
/// </summary>
public sealed class RenderRegistry : IWorldSystem
{
    internal readonly LiveList<SpriteRenderer> sprites = new();
    internal readonly LiveList<LineRenderer> lines = new();
    internal readonly LiveList<ShapeRenderer> shapes = new();
    internal readonly LiveList<WorldText> texts = new();
    internal readonly LiveList<ParticleBurst> bursts = new();
    private readonly List<SpriteRenderer> sorted = new(256);
    private int nextSerial;

    public static RenderRegistry Of(World world) => world.GetOrAddSystem<RenderRegistry>();
    private static RenderRegistry Current => Of(World.Current);

    public static LiveList<SpriteRenderer> Sprites => Current.sprites;
    public static LiveList<LineRenderer> Lines => Current.lines;
    public static LiveList<ShapeRenderer> Shapes => Current.shapes;
    public static LiveList<WorldText> Texts => Current.texts;
    public static LiveList<ParticleBurst> Bursts => Current.bursts;

    /// <summary>
    /// The live sprites in draw order (back to front): sorting layer, then sorting group or own order,
    /// then depth (larger z − y first), then order inside a group. The list is reused by the next call.
    /// </summary>
    public static List<SpriteRenderer> SortSprites() => Current.Sort();

    internal int NextSerial() => nextSerial++;

    /// <summary>Lists a sprite; the sorted list grows with it here, so sorting in the drawing never allocates.</summary>
    internal void AddSprite(SpriteRenderer s)
    {
        sprites.Add(s);
        if (sorted.Capacity < sprites.Count) sorted.Capacity = Math.Max(sprites.Count, sorted.Capacity * 2);
    }

    private List<SpriteRenderer> Sort()
    {
        sorted.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            s.ComputeSortKey();
            sorted.Add(s);
        }
        sorted.Sort(SpriteOrder.Comparison);
        return sorted;
    }

    void IWorldSystem.BeforeUpdate() { }
    void IWorldSystem.AfterLateUpdate() { }

    void IWorldSystem.ReserveRoom(int components)
    {
        sprites.ReserveRoom(components);
        lines.ReserveRoom(components);
        shapes.ReserveRoom(components);
        texts.ReserveRoom(components);
        bursts.ReserveRoom(components);
        sorted.EnsureCapacity(sprites.Count + components);
    }
}
