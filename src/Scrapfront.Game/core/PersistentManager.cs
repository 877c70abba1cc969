using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The claim of a manager that lives for the program run (its instance is kept in the world's run state).</summary>
internal static class PersistentManager
{
    /// <summary>
    /// For a persistent manager's Awake: true when <paramref name="self"/> may become the instance (there is none, or it
    /// is <paramref name="self"/>), and then its object is kept across scene changes; otherwise the newcomer's object is
    /// removed and the answer is false.
    /// </summary>
    public static bool Claim<T>(T self, T? current) where T : Component
    {
        if (!Component.IsNull(current) && current != self)
        {
            Log.Debug(typeof(T).Name + " already exists: " + current!.name);
            GameObject.Destroy(self.gameObject);
            return false;
        }
        self.gameObject.DontDestroyOnLoad();
        return true;
    }
}
