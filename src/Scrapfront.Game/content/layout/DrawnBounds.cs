using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// What the art draws of each sprite: the box of its visible pixels at scale 1, in world units from its pivot (the bottom
/// centre of props and towers). The desktop host measures it from the painters for the data check; without it the layout
/// check judges props by their position alone.
/// </summary>
public sealed class DrawnBounds(IReadOnlyDictionary<string, ScreenBox> boxes)
{
    /// <summary>The bounds of the current world's data check, or null.</summary>
    public static DrawnBounds? Current { get => RunSlot<DrawnBounds>.Value; set => RunSlot<DrawnBounds>.Value = value; }

    public ScreenBox? Of(string sprite) => boxes.TryGetValue(sprite, out var box) ? box : null;
}
