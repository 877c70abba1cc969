namespace Scrapfront.Game;

/// <summary>The player's operations a recording keeps, as the menus call them.</summary>
public enum ReplayOp
{
    Build, Upgrade, Sell, Perk, Priority, Rally, CallWave, Ability, CommandRaise, CommandPerk, Pause, Resume, Speed, Page,
}

/// <summary>
/// One operation at the fixed step it was made in. Towers are named by the index of their build point in the level;
/// <c>a</c> and <c>b</c> are the operation's numbers (build point, offer, upgrade, perk, priority, ability, path),
/// <c>x</c> and <c>z</c> a ground position (rally point, ability target).
/// </summary>
public readonly record struct ReplayAction(long step, ReplayOp op, int a = 0, int b = 0, float x = 0, float z = 0);

/// <summary>A state hash the recording kept at a fixed step.</summary>
public readonly record struct ReplayCheck(long step, StateHash hash);
