using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// What happened in the level being played, counted by the rules as it happens: damage and kills by the unit that dealt
/// them (a tower, with its troops, splash and damage over time; an ability), life, gold and scrap sampled over game time,
/// the waves' starts, the moments life was lost and by which creep kinds, and the headline counts. It only reads the game
/// and is not part of the state hash. Everything is held in buffers made with the level, so counting allocates nothing
/// (a tower's first hit adds its entry, once).
/// </summary>
public sealed partial class BattleStats
{
    /// <summary>Who dealt a hit: a tower's entry (0 and up), an ability, or no one the report names (creeps, modules).</summary>
    public const int NoDealer = -1, ArtilleryDealer = -2, ReinforcementDealer = -3;
    public const int FamilyCount = 5, CreepKindCount = (int)_CreepType.Boss_Devourer + 1;
    public const int MaxSamples = 512, MaxWaves = 64, MaxLifeMarks = 256;

    public static BattleStats Current => World.Current.SceneState.Get<BattleStats>();

    /// <summary>One tower the player built, followed through its upgrades on the same build point.</summary>
    public sealed class TowerTally
    {
        public int point;
        public _TowerType type;
        public int level;
        public float damage;
        public int kills;
        public bool sold;
    }

    public readonly List<TowerTally> towers = new(48);
    public readonly float[] familyDamage = new float[FamilyCount];
    public readonly int[] familyKills = new int[FamilyCount];
    /// <summary>The artillery strike's and the reinforcements' damage and kills.</summary>
    public float artilleryDamage, reinforcementDamage;
    public int artilleryKills, reinforcementKills;

    /// <summary>Samples every <see cref="sampleSteps"/> fixed steps from the level's start; halved in number when full.</summary>
    public readonly int[] lifeSamples = new int[MaxSamples], goldSamples = new int[MaxSamples], scrapSamples = new int[MaxSamples];
    public int sampleCount;
    public int sampleSteps = SampleStepsAtStart;
    private const int SampleStepsAtStart = 50;

    /// <summary>The step each wave started at, and the life its creeps took.</summary>
    public readonly long[] waveSteps = new long[MaxWaves];
    public readonly int[] waveLifeLost = new int[MaxWaves];
    public int waveCount;

    /// <summary>The steps life was lost at (the first <see cref="MaxLifeMarks"/>), and the life each creep kind took.</summary>
    public readonly long[] lifeMarkSteps = new long[MaxLifeMarks];
    public int lifeMarkCount;
    public readonly int[] lifeLostByKind = new int[CreepKindCount];
    public readonly int[] arrivalsByKind = new int[CreepKindCount];

    public int towersBuilt, towersUpgraded, towersSold, goldSpent, abilitiesCast, scrapBanked;
    /// <summary>Fixed steps played since the level's first one (the game time is this × the step).</summary>
    public long steps;
    public bool over, won;

    public float GameSeconds => steps * GameClock.fixedDeltaTime;

    /// <summary>The dealer a hit by <paramref name="unit"/> is counted for: its tower (a troop's barracks), the reinforcements.</summary>
    public static int DealerOf(Unit? unit)
    {
        if (unit is Tower tower) return Current.EntryOf(tower);
        if (unit is Troop troop)
        {
            if (troop.IsReinforcement()) return ReinforcementDealer;
            if (!Component.IsNull(troop.parentTower)) return Current.EntryOf(troop.parentTower!);
        }
        return NoDealer;
    }

    private int EntryOf(Tower tower)
    {
        if (tower.battleEntry >= 0 && tower.battleEntry < towers.Count) return tower.battleEntry;
        tower.battleEntry = towers.Count;
        towers.Add(new TowerTally { point = tower.buildPoint != null && LevelInfo.instance is { } info ? info.buildPoints.IndexOf(tower.buildPoint) : -1, type = tower.type, level = tower.level });
        return tower.battleEntry;
    }

    /// <summary>A creep lost <paramref name="taken"/> of shield and hit points to <paramref name="dealer"/>, and died of it or not.</summary>
    public static void Hit(Unit victim, int dealer, float taken, bool killed)
    {
        if (dealer == NoDealer || (taken <= 0 && !killed) || victim.IsTower() || victim.IsTroop()) return;
        var s = Current;
        int kill = killed ? 1 : 0;
        switch (dealer)
        {
            case ArtilleryDealer: s.artilleryDamage += taken; s.artilleryKills += kill; return;
            case ReinforcementDealer: s.reinforcementDamage += taken; s.reinforcementKills += kill; return;
        }
        if (dealer < 0 || dealer >= s.towers.Count) return;
        var t = s.towers[dealer];
        t.damage += taken;
        t.kills += kill;
        int family = FamilyOf(t.type);
        s.familyDamage[family] += taken;
        s.familyKills[family] += kill;
    }

    /// <summary>The tower families the report groups by: arrow, cannon, science, barracks, and the command center.</summary>
    public static int FamilyOf(_TowerType type) =>
        Tower.IsArrowKind(type) ? 0 : Tower.IsCannonKind(type) ? 1 : Tower.IsScienceKind(type) ? 2 : Tower.IsBarrackKind(type) ? 3 : 4;

    /// <summary>The upgrade <paramref name="next"/> takes over <paramref name="old"/>'s entry.</summary>
    public static void Upgraded(Tower old, Tower next)
    {
        var s = Current;
        s.towersUpgraded++;
        if (old.battleEntry < 0 || old.battleEntry >= s.towers.Count) return;
        next.battleEntry = old.battleEntry;
        var t = s.towers[old.battleEntry];
        t.type = next.type;
        t.level = next.level;
    }

    public static void Built(Tower tower)
    {
        var s = Current;
        s.towersBuilt++;
        s.EntryOf(tower);
    }

    public static void Sold(Tower tower)
    {
        var s = Current;
        s.towersSold++;
        if (tower.battleEntry >= 0 && tower.battleEntry < s.towers.Count) s.towers[tower.battleEntry].sold = true;
    }

    public static void GoldSpent(int gold) { if (gold > 0) Current.goldSpent += gold; }
    public static void AbilityCast() => Current.abilitiesCast++;

    public static void WaveStarted(int waveIdx)
    {
        var s = Current;
        if (waveIdx < 0 || waveIdx >= MaxWaves) return;
        s.waveSteps[waveIdx] = s.steps;
        s.waveCount = Math.Max(s.waveCount, waveIdx + 1);
    }

    /// <summary>A creep of <paramref name="kind"/> from wave <paramref name="waveIdx"/> got through and took <paramref name="life"/>.</summary>
    public static void LifeLost(_CreepType kind, int waveIdx, int life)
    {
        var s = Current;
        if (s.lifeMarkCount < MaxLifeMarks) s.lifeMarkSteps[s.lifeMarkCount++] = s.steps;
        if (waveIdx >= 0 && waveIdx < MaxWaves) s.waveLifeLost[waveIdx] += life;
        int k = (int)kind;
        if (k < 0 || k >= CreepKindCount) return;
        s.lifeLostByKind[k] += life;
        s.arrivalsByKind[k]++;
    }

    /// <summary>The wave whose creeps took the most life, or -1 when none got through.</summary>
    public int CostliestWave()
    {
        int best = -1;
        for (int w = 0; w < waveCount; w++)
            if (waveLifeLost[w] > 0 && (best < 0 || waveLifeLost[w] > waveLifeLost[best])) best = w;
        return best;
    }
}
