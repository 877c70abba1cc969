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

    /// <summary>
    /// For a persistent manager's Awake: makes <paramref name="self"/> the running world's instance and keeps its object
    /// across scene changes; when another instance lives, destroys the newcomer's object instead and returns false.
    /// </summary>
    public static bool Claim<T>(T self, ref T? instance, ref World? owner) where T : Component
    {
        if (IsLive(instance, owner) && instance != self)
        {
            Log.Info(typeof(T).Name + " already exists: " + instance!.name);
            GameObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        owner = World.Current;
        self.gameObject.DontDestroyOnLoad();
        return true;
    }
}
