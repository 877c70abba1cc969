using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The first level's walkthrough as the rules see it, kept by the level scene: whether it ran (it locks operations and
/// gives a mine, so a replay does not repeat it) and the free gold mine it gives. The tutorial sets them as it goes.
/// </summary>
public sealed class WalkthroughState
{
    public bool ran;
    public bool hasFreeGoldMine;

    public static WalkthroughState Current => World.Current.SceneState.Get<WalkthroughState>();

    public static bool WalkthroughRan() => Current.ran;
    /// <summary>The next gold mine is free (the walkthrough's gift, until one is built).</summary>
    public static bool HasFreeGoldMine() => Current.hasFreeGoldMine;
    public static void FreeGoldMineSpent() => Current.hasFreeGoldMine = false;
}
