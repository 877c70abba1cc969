namespace Scrapfront.Game;

public enum _CountDownType { Spawned = 0, Cleared = 1, None = 2 }
