using Scrapfront.Engine;

namespace Scrapfront.Game;

// Build, sell and advanced perk prices.
public static partial class TowerDefinition
{
    public const int AdvPerkPrice = 220;

    /// <summary>Build price of <paramref name="tower"/> (a template or a standing tower) as type <paramref name="type"/>.</summary>
    public static int GetTowerCost(_TowerType type, Tower tower)
    {
        if (Command.HasFreeStuff() || (type == _TowerType.Mine && WalkthroughState.HasFreeGoldMine())) return 0;
        int cost = BuildTable(type, tower.level);
        if (cost > 0 && tower.level > 0) cost -= CommandModule.GetTowerBuildCostMod();
        return (int)(Math.Max(0, cost) * ModularFactor());
    }

    /// <summary>Gold returned on sale; halved once the first wave has started, rounded halves to even.</summary>
    public static int GetTowerSellCost(_TowerType type, Tower tower)
    {
        float c = (SellTable(type, tower.level) - CommandModule.GetTowerBuildCostMod()) * ModularFactor();
        float d = Maths.RoundToInt(c);
        float e = SpawnStarted() ? d * 0.5f : d;
        return Maths.RoundToInt(e);
    }

    /// <summary>The share of the full sale price a sale pays now, in percent: all of it before the first wave, half after.</summary>
    public static int GetSellShare() => SpawnStarted() ? 50 : 100;

    public static int GetAdvPerkCost(_TowerType type, int idx)
    {
        if (!HasAdvPerks(type) || idx < 0 || idx > 2) return 0;
        return (int)(AdvPerkPrice * ModularFactor());
    }

    /// <summary>The advanced types, Sniper through Guardian, each with three perks.</summary>
    public static bool HasAdvPerks(_TowerType type) => type >= _TowerType.Sniper && type <= _TowerType.Guardian;

    private static float ModularFactor() => Command.HasModularStructure() ? 0.75f : 1f;

    private static bool SpawnStarted() => SpawnManager.instance != null && SpawnManager.IsSpawnStarted();

    private static int BuildTable(_TowerType type, int level) => type switch
    {
        _TowerType.Arrow => Basic(level, 180, 150),
        _TowerType.Cannon => Basic(level, 150, 125),
        _TowerType.Science => Basic(level, 170, 140),
        _TowerType.Barrack => Basic(level, 140, 115),
        _TowerType.Mine => level == 3 ? 200 : Basic(level, 150, 175),
        _TowerType.Sniper or _TowerType.Gatling => 170,
        _TowerType.Rocket or _TowerType.Artillery or _TowerType.Electric or _TowerType.Industrial => 180,
        _TowerType.ShockTroop or _TowerType.Guardian => 170,
        _ => 0,
    };

    private static int SellTable(_TowerType type, int level) => type switch
    {
        _TowerType.Arrow => Basic(level, 180, 330),
        _TowerType.Cannon => Basic(level, 150, 275),
        _TowerType.Science => Basic(level, 170, 310),
        _TowerType.Barrack => Basic(level, 140, 255),
        _TowerType.Mine => level == 3 ? 400 : Basic(level, 150, 275),
        _TowerType.Sniper or _TowerType.Gatling => 500,
        _TowerType.Rocket or _TowerType.Artillery => 455,
        _TowerType.Electric or _TowerType.Industrial => 490,
        _TowerType.ShockTroop or _TowerType.Guardian => 425,
        _ => 0,
    };

    private static int Basic(int level, int level1, int level2) => level == 1 ? level1 : level == 2 ? level2 : 0;
}
