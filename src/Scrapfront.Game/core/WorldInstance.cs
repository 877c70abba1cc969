using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Tells whether a persistent manager's static instance belongs to the running world: an instance left behind by an
/// earlier world (a finished test host) is not removed, but must not count as live.
/// </summary>
internal static class WorldInstance
{
    public static bool IsLive(Component? instance, World? owner)
        => !Component.IsNull(instance) && World.HasCurrent && owner == World.Current;
}
