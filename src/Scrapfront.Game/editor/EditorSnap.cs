using System.Numerics;

namespace Scrapfront.Game;

/// <summary>Snapping of ground positions to the editor's grid.</summary>
public static class EditorSnap
{
    /// <summary>The grid's spacing in world units: half a unit, a build point's pad being about one across.</summary>
    public const float Step = 0.5f;

    public static Vector2 ToGrid(Vector2 p, float step = Step) =>
        new(MathF.Round(p.X / step) * step, MathF.Round(p.Y / step) * step);
}
