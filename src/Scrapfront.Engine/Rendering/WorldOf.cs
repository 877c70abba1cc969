namespace Scrapfront.Engine;

internal static class WorldOf
{
    /// <summary>The world a live component belongs to.</summary>
    public static World Get(Component c) => c.gameObject.world ?? World.Current;
}
