namespace Scrapfront.Game;

/// <summary>What kind of combat entity a unit is.</summary>
public enum _UnitType { Tower = 0, Creep = 1, Troop = 2, Obstacle = 3, Trap = 4 }

/// <summary>How a unit chooses among the candidates in its range.</summary>
public enum _TgtPriority { Default = 0, Nearest = 1, Furthest = 2, Strongest = 3, Weakest = 4 }
