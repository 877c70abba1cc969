namespace Scrapfront.Game;

/// <summary>
/// The command center's own numbers (content/towers/tables.json, "command"): what raising its level costs and its perks'
/// factors. Read once; never changed.
/// </summary>
public sealed class CommandPerkNumbers
{
    /// <summary>No factors (each leaves its number as it is): what a world without tower data answers.</summary>
    public static readonly CommandPerkNumbers None = new();

    /// <summary>Gold and tower power needed to raise the command level from 0, 1 and 2 (before the upgrade module's cut);
    /// empty without tower data.</summary>
    public int[] raiseCost { get; init; } = [];
    public float[] raisePower { get; init; } = [];
    /// <summary>"Range Boost": every tower's range, and the barracks' rally range, are multiplied by it.</summary>
    public float rangeBoost { get; init; } = 1f;
    /// <summary>"Production Boost": the command center's gold store is multiplied by it (rounded, halves to even).</summary>
    public float productionBoost { get; init; } = 1f;
    /// <summary>"Weapon Superiority": a tower's direct hits are multiplied by it.</summary>
    public float weaponSuperiority { get; init; } = 1f;
    /// <summary>"Advanced Mining": each gold mine's store is multiplied by it (rounded, halves to even).</summary>
    public float advanceMining { get; init; } = 1f;
    /// <summary>"Last Ditch Defense": the command center's cooldown and its damage are multiplied by these.</summary>
    public float lastDitchCooldown { get; init; } = 1f;
    public float lastDitchDamage { get; init; } = 1f;
    /// <summary>"Advanced Logistics": seconds taken off every ability's remaining cooldown once.</summary>
    public float advanceLogisticCut { get; init; }
    /// <summary>"Resource Management": every ability's gold cost is multiplied by it once.</summary>
    public float resourceManagementCost { get; init; } = 1f;
}
