namespace Scrapfront.Game;

/// <summary>How strong a player the <see cref="Autoplay"/> plays (docs/level-design.md tells what each does).</summary>
public enum PlayerBot
{
    /// <summary>Calls the first wave and builds nothing.</summary>
    Idle,
    /// <summary>Arrow towers only, never upgraded (<see cref="AutoplayWeak"/>).</summary>
    Weak,
    /// <summary>A mix of the basic towers upgraded to level 2, no advanced towers or perks, no abilities (<see cref="AutoplayCasual"/>).</summary>
    Casual,
    /// <summary>The full autoplay: everything the game offers.</summary>
    Autoplay,
}
