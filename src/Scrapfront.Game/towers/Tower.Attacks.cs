using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Attacks that belong to the tower itself: the artillery's burning ground and the science shock wave.
public partial class Tower
{
    public static float NapalmRadius => TowerDefinition.Tables?.napalmRadius ?? 0f;
    public static float NapalmTick => TowerDefinition.Tables?.napalmTick ?? 0f;
    public static int NapalmTicks => TowerDefinition.Tables?.napalmTicks ?? 0;

    /// <summary>A burning patch: where it burns, the game time of its next tick and the ticks it has left.</summary>
    private struct NapalmPatch
    {
        public Vector3 pos;
        public float nextTick;
        public int ticksLeft;
    }

    /// <summary>The tower's burning patches, side by side; they end with the tower. Kept as data, not routines, so an
    /// artillery hit allocates nothing.</summary>
    [NotCloned] private List<NapalmPatch>? napalmList;

    /// <summary>Burning ground at <paramref name="pos"/>: every 0.25 s for 8 s it burns the ground creeps within 0.75.</summary>
    public void Napalm(Vector3 pos)
    {
        (HasLongNapalm() ? napalmEffect_Long : napalmEffect).Spawn(pos, true);
        (napalmList ??= new List<NapalmPatch>(4)).Add(new NapalmPatch { pos = pos, nextTick = Time.time + NapalmTick, ticksLeft = NapalmTicks });
    }

    /// <summary>Per frame: each patch whose wait is over burns once and waits again from now.</summary>
    private void UpdateNapalm()
    {
        var list = napalmList;
        if (list == null || list.Count == 0) return;
        float now = Time.time + 1e-5f;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            if (now < p.nextTick) continue;
            Burn(p.pos);
            p.ticksLeft -= 1;
            p.nextTick = Time.time + NapalmTick;
            if (p.ticksLeft <= 0) list.RemoveAt(i);
            else list[i] = p;
        }
    }

    private void Burn(Vector3 pos)
    {
        if (SpawnManager.instance == null) return;
        var grid = SpawnManager.Grid;
        var list = grid.Rent();
        grid.Near(pos, NapalmRadius, list, withDestroyed: true);
        int dealer = BattleStats.DealerOf(this);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u.IsFlying() || Vector3.Distance(u.GetPos(), pos) > NapalmRadius) continue;
            if (HasNapalmDebuff()) u.DebuffByNapalm();
            u.ApplyAttack(napalmDmgPerSec * NapalmTick, 1f, dealer);
            if (HasDot()) u.ApplyDot(napalmDotDmg, dealer);
        }
        grid.Return(list);
    }

    /// <summary>The science shock: its visual at the tower and the module's damage to every creep within its range.</summary>
    public void ScienceShockWave()
    {
        scienceShockWave.Spawn(GetPos(), true);
        if (SpawnManager.instance == null) return;
        float range = CommandModule.GetScienceShockRange(), dmg = CommandModule.GetScienceShockDamage();
        var grid = SpawnManager.Grid;
        var list = grid.Rent();
        grid.Near(GetPos(), range, list, withDestroyed: true);
        int dealer = BattleStats.DealerOf(this);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var u = list[i];
            if (!Component.IsNull(u) && Vector3.Distance(u.GetPos(), GetPos()) <= range) u.ApplyAttack(dmg, 1f, dealer);
        }
        grid.Return(list);
    }
}
