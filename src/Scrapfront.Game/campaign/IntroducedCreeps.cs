using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The creep kinds the player has been introduced to (template ids, kept in the store), read once per program run.</summary>
public sealed class IntroducedCreeps
{
    public readonly List<int> creepTemplateID = new();
    public bool creepLoaded;

    public static IntroducedCreeps Current => World.Current.RunState.Get<IntroducedCreeps>();

    /// <summary>The save was cleared: the kinds introduced in this run are read again from the (now empty) store.</summary>
    public static void ForgetIntroducedCreeps()
    {
        var c = Current;
        c.creepTemplateID.Clear();
        c.creepLoaded = false;
    }
}
