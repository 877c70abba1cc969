using Scrapfront.Engine;

namespace Scrapfront.Game;

// Build, sell and advanced perk prices, from the tower tables.
public static partial class TowerDefinition
{
    /// <summary>Build price of <paramref name="tower"/> (a template or a standing tower) as type <paramref name="type"/>.</summary>
    public static int GetTowerCost(_TowerType type, Tower tower)
    {
        if (Command.HasFreeStuff() || (type == _TowerType.Mine && WalkthroughState.HasFreeGoldMine())) return 0;
        int cost = Tables?.Row(type, tower.level)?.build ?? 0;
        if (cost > 0 && tower.level > 0) cost -= CommandModule.GetTowerBuildCostMod();
        return (int)(Math.Max(0, cost) * ModularFactor());
    }

    /// <summary>Gold returned on sale; cut to the tables' share (half) once the first wave has started, rounded halves to even.</summary>
    public static int GetTowerSellCost(_TowerType type, Tower tower)
    {
        float c = ((Tables?.Row(type, tower.level)?.sell ?? 0) - CommandModule.GetTowerBuildCostMod()) * ModularFactor();
        float d = Maths.RoundToInt(c);
        float e = d * SellShare();
        return Maths.RoundToInt(e);
    }

    /// <summary>The share of the full sale price a sale pays now, in percent: all of it before the first wave, the
    /// tables' share after.</summary>
    public static int GetSellShare() => Maths.RoundToInt(SellShare() * 100f);

    private static float SellShare() => SpawnStarted() ? Tables?.sellShareAfterFirstWave ?? 1f : 1f;

    public static int GetAdvPerkCost(_TowerType type, int idx)
    {
        if (!HasAdvPerks(type) || idx < 0 || idx > 2) return 0;
        return (int)((Tables?.advPerkPrice ?? 0) * ModularFactor());
    }

    /// <summary>The advanced types, Sniper through Guardian, each with three perks.</summary>
    public static bool HasAdvPerks(_TowerType type) => type >= _TowerType.Sniper && type <= _TowerType.Guardian;

    private static float ModularFactor() => Command.HasModularStructure() ? Tables?.modularFactor ?? 1f : 1f;

    private static bool SpawnStarted() => SpawnManager.instance != null && SpawnManager.IsSpawnStarted();
}
