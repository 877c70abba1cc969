using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The advanced perks of a tower as the select menu offers them: three slots on every advanced tower of a type
/// with perks, priced and named by the tower tables. Towers hold no perk slots yet, so none is owned and a
/// purchase is refused.
/// </summary>
public static class TowerPerks
{
    public static bool IsBound(Tower t, int idx) => t.isAdvanceTower && TowerDefinition.HasAdvPerks(t.type) && idx >= 0 && idx < 3;
    public static int Cost(Tower t, int idx) => TowerDefinition.GetAdvPerkCost(t.type, idx);
    public static string Name(Tower t, int idx) => TowerDefinition.GetAdvPerkName(t.type, idx);
    public static string Desp(Tower t, int idx) => TowerDefinition.GetAdvPerkDesp(t.type, idx);
    public static bool Has(Tower t, int idx) => false;
    public static bool HasAny(Tower t) => false;

    /// <summary>Buys perk <paramref name="idx"/>; false when the tower cannot take it.</summary>
    public static bool Buy(Tower t, int idx)
    {
        Log.Warning("Advanced perk " + idx + " of " + t.type + " cannot be bought: towers hold no perk slots");
        return false;
    }
}
