using Scrapfront.Engine;

namespace Scrapfront.Game;

// Debuffs a hit leaves on a unit: the napalm flag, the counted guardian debuff, the electric flag and damage over time.
// Each application is a timed entry on the unit (not a routine), counted down per frame in game time, so applying and
// ticking allocate nothing once the lists have grown; they end with the unit and are dropped when it is switched off.
public partial class Unit
{
    public static float GuardianDebuffDuration => TowerDefinition.Perks.guardianDebuffSeconds;
    public static float ElectricDebuffDuration => TowerDefinition.Perks.electricDebuffSeconds;
    public static int DotTicks => TowerDefinition.Perks.dotTicks;
    public static float DotInterval => TowerDefinition.Perks.dotInterval;

    /// <summary>One damage-over-time run: its damage per tick, the game time of its next tick and the ticks left.</summary>
    private struct DotRun
    {
        public float damage;
        public float nextTick;
        public int ticksLeft;
        public int dealer;
    }

    [NotCloned] private List<float>? guardianEnds;
    [NotCloned] private List<float>? electricEnds;
    [NotCloned] private List<DotRun>? dotRuns;

    /// <summary>Sets the napalm flag; only the creep's next placement on a path clears it.</summary>
    public void DebuffByNapalm() => debuffByNaplam = true;

    /// <summary>One more guardian stack for 3 s of game time; the flag stays while any stack lasts.</summary>
    public void DebuffByGuardian()
    {
        guardianDebuffStack += 1;
        debuffByGuardian = true;
        (guardianEnds ??= new List<float>(4)).Add(Time.time + GuardianDebuffDuration);
    }

    /// <summary>Sets the electric flag for 3 s of game time; the end of any application clears it (not counted).</summary>
    public void DebuffByElectric()
    {
        debuffByElectric = true;
        (electricEnds ??= new List<float>(4)).Add(Time.time + ElectricDebuffDuration);
    }

    /// <summary>Deals <paramref name="damage"/> over five ticks 0.5 s apart, the first at once, ignoring the attacker's
    /// shield multipliers. Every call runs on its own; the ticks are counted for <paramref name="dealer"/>.</summary>
    public void ApplyDot(float damage, int dealer = BattleStats.NoDealer)
    {
        float tick = damage / DotTicks;
        ApplyAttack(tick, 1f, dealer);
        (dotRuns ??= new List<DotRun>(8)).Add(new DotRun { damage = tick, nextTick = Time.time + DotInterval, ticksLeft = DotTicks - 1, dealer = dealer });
    }

    /// <summary>Per frame: the debuffs whose time is over end, the damage-over-time runs that are due tick.</summary>
    private void UpdateDebuffs()
    {
        float now = Time.time + 1e-5f;
        if (guardianEnds is { Count: > 0 } g)
        {
            for (int i = g.Count - 1; i >= 0; i--)
            {
                if (now < g[i]) continue;
                g.RemoveAt(i);
                guardianDebuffStack -= 1;
                if (guardianDebuffStack <= 0) debuffByGuardian = false;
            }
        }
        if (electricEnds is { Count: > 0 } e)
        {
            for (int i = e.Count - 1; i >= 0; i--)
            {
                if (now < e[i]) continue;
                e.RemoveAt(i);
                debuffByElectric = false;
            }
        }
        if (dotRuns is { Count: > 0 } d)
        {
            for (int i = d.Count - 1; i >= 0; i--)
            {
                var run = d[i];
                if (now < run.nextTick) continue;
                run.ticksLeft -= 1;
                run.nextTick = Time.time + DotInterval;
                if (run.ticksLeft <= 0) d.RemoveAt(i);
                else d[i] = run;
                ApplyAttack(run.damage, 1f, run.dealer);
            }
        }
    }

    /// <summary>Switching the unit off ends its timed debuffs, as it would end their routines. The guardian count goes with
    /// its timers: a stack whose end can no longer come would keep the flag set for good once the unit is back.</summary>
    private void DropDebuffTimers()
    {
        guardianEnds?.Clear();
        guardianDebuffStack = 0;
        electricEnds?.Clear();
        dotRuns?.Clear();
    }
}
