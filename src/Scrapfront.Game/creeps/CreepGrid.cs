using System.Numerics;
using System.Runtime.InteropServices;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A uniform grid over the ground (x, z) of the spawner's active creeps, so a search near a point looks only at the creeps
/// around it. It is rebuilt at the first search of each fixed step and answers in the active list's order.
/// Creeps keep walking during the step, so each search widens its box by the farthest a creep can walk in one step;
/// creeps that join the list or jump during the step are looked at wherever they are.
/// </summary>
public sealed class CreepGrid
{
    public const float CellSize = 2f;
    private const int MaxCellsPerSide = 128;

    private readonly List<Unit> source;
    // Entries as structs: storing a Unit into a Unit[] pays a covariance check per store.
    private readonly struct Entry(Unit unit) { public readonly Unit unit = unit; }
    private Entry[] entries = new Entry[64];
    // Each listed creep's ground position (x, z) as the build read it; NaN x for a removed one.
    private Vector2[] ground = new Vector2[64];
    // Room for the most cells a build can have (a cell is at least the span over the most per side, plus one), made with
    // the grid: a field that widens as creeps spread out never makes them grow mid-fight.
    private const int MostCells = (MaxCellsPerSide + 1) * (MaxCellsPerSide + 1);
    private readonly int[] cellStart = new int[MostCells + 1], cursor = new int[MostCells];
    private readonly List<Unit> loose = new();
    private int[] orderKeys = new int[64];
    private readonly Stack<List<Unit>> spare = new();
    private int builtCount, nextOrder, queryMark, buildStamp, cols, rows;
    private float minX, minZ, maxX, maxZ, cell = CellSize, margin;
    private int builtFrame = -1;
    private float builtTime = float.NaN;

    public CreepGrid(List<Unit> source) => this.source = source;

    /// <summary>A creep added to the active list after the grid was built.</summary>
    public void Added(Unit u)
    {
        if (builtFrame < 0) return;
        u.gridOrder = nextOrder++;
        loose.Add(u);
    }

    /// <summary>A creep put down elsewhere than its walk would take it.</summary>
    public void Moved(Unit u)
    {
        if (builtFrame < 0 || u.gridOrder < 0 || u.gridMoved == buildStamp) return;
        u.gridMoved = buildStamp;
        loose.Add(u);
    }

    /// <summary>A creep taken off the active list.</summary>
    public void Removed(Unit u) => u.gridOrder = -1;

    /// <summary>A cleared list for a search's finds, handed back through <see cref="Return"/>; searches may nest.</summary>
    public List<Unit> Rent() => spare.Count > 0 ? spare.Pop() : new List<Unit>(64);

    public void Return(List<Unit> list)
    {
        list.Clear();
        spare.Push(list);
    }

    /// <summary>Adds to <paramref name="into"/> every creep of the active list within <paramref name="radius"/> of
    /// <paramref name="pos"/>, in the list's order; the same creeps a scan of the whole list finds. Creeps already
    /// destroyed (still listed until they leave) are left out unless <paramref name="withDestroyed"/>.</summary>
    public void Near(Vector3 pos, float radius, List<Unit> into, bool withDestroyed = false)
    {
        if (builtFrame != Time.frameCount || builtTime != Time.time) Rebuild();
        int first = into.Count;
        int mark = ++queryMark;
        float r = radius + margin;
        // A box wholly off the field built meets no cell (clamping would send it to the edge's).
        bool onField = pos.X + r >= minX && pos.X - r <= maxX && pos.Z + r >= minZ && pos.Z - r <= maxZ;
        int c0 = Col(pos.X - r), c1 = Col(pos.X + r), r0 = Row(pos.Z - r), r1 = onField ? Row(pos.Z + r) : r0 - 1;
        for (int row = r0; row <= r1; row++)
        {
            int start = cellStart[row * cols + c0], end = cellStart[row * cols + c1 + 1];
            for (int i = start; i < end; i++) Consider(entries[i].unit, pos, radius, mark, withDestroyed, into);
        }
        for (int i = 0; i < loose.Count; i++) Consider(loose[i], pos, radius, mark, withDestroyed, into);
        if (into.Count - first > 1) SortByOrder(CollectionsMarshal.AsSpan(into)[first..]);
    }

    /// <summary>The finds in the active list's order: sorted by their places as plain numbers, the creeps moved along, so
    /// the sort compares integers (no comparer is called).</summary>
    private void SortByOrder(Span<Unit> finds)
    {
        if (orderKeys.Length < finds.Length) orderKeys = new int[Math.Max(finds.Length, orderKeys.Length * 2)];
        var keys = orderKeys.AsSpan(0, finds.Length);
        for (int i = 0; i < finds.Length; i++) keys[i] = finds[i].gridOrder;
        keys.Sort(finds);
    }

    private static void Consider(Unit u, Vector3 pos, float radius, int mark, bool withDestroyed, List<Unit> into)
    {
        if (u.gridMark == mark || u.gridOrder < 0) return;
        u.gridMark = mark;
        if (Component.IsNull(u) || (u.destroyed && !withDestroyed) || Vector3.Distance(pos, u.GetPos()) > radius) return;
        into.Add(u);
    }

    private int Col(float x) => Math.Clamp((int)MathF.Floor((x - minX) / cell), 0, cols - 1);
    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - minZ) / cell), 0, rows - 1);

    private void Rebuild()
    {
        builtFrame = Time.frameCount;
        builtTime = Time.time;
        buildStamp++;
        loose.Clear();
        builtCount = source.Count;
        nextOrder = builtCount;
        float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue, fastest = 0f;
        if (ground.Length < builtCount) ground = new Vector2[Math.Max(builtCount, ground.Length * 2)];
        for (int i = 0; i < builtCount; i++)
        {
            var u = source[i];
            u.gridOrder = i;
            if (Component.IsNull(u)) { ground[i] = new Vector2(float.NaN, 0f); continue; }
            var p = u.GetPos();
            ground[i] = new Vector2(p.X, p.Z);
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
            z0 = MathF.Min(z0, p.Z); z1 = MathF.Max(z1, p.Z);
            fastest = MathF.Max(fastest, FastestStep(u));
        }
        if (x0 > x1) { x0 = x1 = z0 = z1 = 0f; }
        // Twice the fastest walk of a step: a creep sped up during the step still cannot leave the widened box.
        margin = 2f * fastest * GameClock.fixedDeltaTime + 0.01f;
        cell = MathF.Max(CellSize, MathF.Max(x1 - x0, z1 - z0) / MaxCellsPerSide);
        minX = x0; minZ = z0; maxX = x1; maxZ = z1;
        cols = Math.Min((int)((x1 - x0) / cell) + 1, MaxCellsPerSide + 1);
        rows = Math.Min((int)((z1 - z0) / cell) + 1, MaxCellsPerSide + 1);
        Fill();
    }

    /// <summary>Counting sort of the list into cells, row by row, each cell keeping the list's order.</summary>
    private void Fill()
    {
        int cells = cols * rows;
        if (entries.Length < builtCount) entries = new Entry[Math.Max(builtCount, entries.Length * 2)];
        Array.Clear(cellStart, 0, cells + 1);
        for (int i = 0; i < builtCount; i++)
            if (!float.IsNaN(ground[i].X)) cellStart[CellOf(ground[i]) + 1]++;
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        Array.Copy(cellStart, cursor, cells);
        for (int i = 0; i < builtCount; i++)
            if (!float.IsNaN(ground[i].X)) entries[cursor[CellOf(ground[i])]++] = new Entry(source[i]);
    }

    private int CellOf(Vector2 p) => Row(p.Y) * cols + Col(p.X);

    private static float FastestStep(Unit u)
    {
        float v = u is Creep { agent: { } a } ? MathF.Max(a.speed, a.velocity.Length()) : 0f;
        return MathF.Max(v, u.GetSpeed());
    }
}
