namespace Scrapfront.Game;

/// <summary>Every kind of player building; the families are answered by <see cref="Tower"/>.</summary>
public enum _TowerType
{
    Arrow = 0,
    Cannon = 1,
    Science = 2,
    Barrack = 3,
    Mine = 4,
    Command = 5,
    Sniper = 6,
    Gatling = 7,
    Rocket = 8,
    Artillery = 9,
    Electric = 10,
    Industrial = 11,
    ShockTroop = 12,
    Guardian = 13,
}

/// <summary>Upkeep level from the level's power consumption.</summary>
public enum _Upkeep { None = 0, Low = 1, Medium = 2, High = 3 }
