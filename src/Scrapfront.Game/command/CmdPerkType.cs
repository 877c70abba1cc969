namespace Scrapfront.Game;

/// <summary>The command perks; the value indexes <see cref="Command.perkStatus"/>.</summary>
public enum _CmdPerkType
{
    FreeStuff = 0,
    RangeBoost = 1,
    Ranger = 2,
    ProductionBoost = 3,
    WeaponSuperiority = 4,
    AdvanceLogistic = 5,
    ModularStructure = 6,
    RapidFire = 7,
    ResourceManagement = 8,
    AdvanceBuilding = 9,
    LastDitchDefense = 10,
    AdvanceMinning = 11,
}
