using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The troop templates at "DB_TD/DB_Troop": the squads of each barracks template (linked to the barracks when loaded) and
/// the two reinforcements the reinforcement ability drops.
/// </summary>
public sealed class TroopDB
{
    public const string ResourcePath = "DB_TD/DB_Troop";

    /// <summary>Every troop template by name.</summary>
    public readonly Dictionary<string, Troop> templates = new();
    public Troop? reinforcementTemplate;
    public Troop? reinforcementRangeTemplate;

    public static TroopDB? LoadDB() => Resources.Load<TroopDB>(ResourcePath);
}
