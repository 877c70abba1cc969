using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The parts of the simulation a state hash covers; a diverging replay names the first that differs.</summary>
public enum StatePart { Economy, Creeps, Towers, Troops, Abilities }

/// <summary>
/// A hash of the level's simulation, one value per part: the economy (gold, life, scrap), every creep's, tower's and
/// troop's position, health, shield and attack cooldown, and every ability's cooldown. It reads the live lists and
/// allocates nothing, so it can be taken every fixed step.
/// </summary>
public readonly struct StateHash : IEquatable<StateHash>
{
    public const int PartCount = 5;
    private readonly ulong economy, creeps, towers, troops, abilities;

    private StateHash(ulong economy, ulong creeps, ulong towers, ulong troops, ulong abilities)
    {
        this.economy = economy; this.creeps = creeps; this.towers = towers; this.troops = troops; this.abilities = abilities;
    }

    /// <summary>The hash whose parts are <paramref name="parts"/>, in <see cref="StatePart"/> order (as a recording keeps them).</summary>
    public static StateHash Of(ReadOnlySpan<ulong> parts) => new(parts[0], parts[1], parts[2], parts[3], parts[4]);

    /// <summary>The hash of the current world's level; all zero outside a level.</summary>
    public static StateHash Compute()
    {
        var gc = GameControl.instance;
        if (gc == null) return default;
        ulong economy = Mix(Mix(Mix(Seed, gc.gold), gc.life), gc.scrapCollected);
        ulong creeps = SpawnManager.instance != null ? Units(SpawnManager.GetActiveUnitList()) : Seed;
        ulong towers = TowerManager.instance != null ? Units(TowerManager.GetActiveTowerList()) : Seed;
        ulong troops = Units(TowerManager.GetActiveTroopList());
        ulong abilities = Seed;
        var list = AbilityManager.GetAbilityList();
        for (int i = 0; i < list.Count; i++) abilities = Mix(abilities, list[i].currentCD);
        return new StateHash(economy, creeps, towers, troops, abilities);
    }

    /// <summary>All parts folded into one number (what a recording keeps and a replay prints).</summary>
    public ulong Combined => Mix(Mix(Mix(Mix(Mix(Seed, economy), creeps), towers), troops), abilities);

    public ulong Part(StatePart part) => part switch
    {
        StatePart.Economy => economy,
        StatePart.Creeps => creeps,
        StatePart.Towers => towers,
        StatePart.Troops => troops,
        _ => abilities,
    };

    /// <summary>The first part in which the two hashes differ, or null when they are equal.</summary>
    public StatePart? FirstDifference(StateHash other)
    {
        for (var p = StatePart.Economy; p <= StatePart.Abilities; p++)
            if (Part(p) != other.Part(p)) return p;
        return null;
    }

    public bool Equals(StateHash other) => FirstDifference(other) == null;
    public override bool Equals(object? obj) => obj is StateHash h && Equals(h);
    public override int GetHashCode() => Combined.GetHashCode();
    public static bool operator ==(StateHash a, StateHash b) => a.Equals(b);
    public static bool operator !=(StateHash a, StateHash b) => !a.Equals(b);

    private static ulong Units(List<Unit> units)
    {
        ulong h = Mix(Seed, units.Count);
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (u == null) continue;
            Vector3 p = u.transform.position;
            h = Mix(Mix(Mix(h, p.X), p.Y), p.Z);
            h = Mix(Mix(Mix(h, u.hp), u.sh), u.currentCD);
        }
        return h;
    }

    // FNV-1a over the bits of each value.
    private const ulong Seed = 14695981039346656037UL, Prime = 1099511628211UL;

    private static ulong Mix(ulong h, float v) => Mix(h, BitConverter.SingleToInt32Bits(v));

    private static ulong Mix(ulong h, int v)
    {
        for (int i = 0; i < 4; i++) { h ^= (byte)(v >> (8 * i)); h *= Prime; }
        return h;
    }

    private static ulong Mix(ulong h, ulong v)
    {
        for (int i = 0; i < 8; i++) { h ^= (byte)(v >> (8 * i)); h *= Prime; }
        return h;
    }
}
