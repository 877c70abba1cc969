namespace Scrapfront.Game;

/// <summary>
/// The physics layers of the game's objects: what the level's taps pick (the last five) and the effects no tap picks.
/// The level's input controller builds its masks from them.
/// </summary>
public static class Layers
{
    /// <summary>Shots, impacts and flashes.</summary>
    public const int Effect = 15;
    /// <summary>Troops: a tap on one selects the barracks it came from.</summary>
    public const int Troop = 26;
    public const int TrapPoint = 27;
    /// <summary>Creeps: a tap on one gives the selected tower its target.</summary>
    public const int Creep = 28;
    /// <summary>Build points and the command center's point.</summary>
    public const int BuildPoint = 29;
    /// <summary>The roads' tap bands (rally points, ability targets).</summary>
    public const int Path = 30;
    public const int Ground = 31;
}
