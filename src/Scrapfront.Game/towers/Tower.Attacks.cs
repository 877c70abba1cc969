using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Attacks that belong to the tower itself: the artillery's burning ground and the science shock wave.
public partial class Tower
{
    public const float NapalmRadius = 0.75f, NapalmTick = 0.25f;
    public const int NapalmTicks = 32;

    /// <summary>Burning ground at <paramref name="pos"/>: every 0.25 s for 8 s it burns the ground creeps within 0.75.</summary>
    public IEnumerator Napalm(Vector3 pos)
    {
        (HasLongNapalm() ? napalmEffect_Long : napalmEffect).Spawn(pos, true);
        for (int tick = 0; tick < NapalmTicks; tick++)
        {
            yield return Wait.Seconds(NapalmTick);
            if (SpawnManager.instance == null) continue;
            var list = SpawnManager.GetActiveUnitList();
            for (int i = 0; i < list.Count; i++)
            {
                var u = list[i];
                if (Component.IsNull(u)) { SpawnManager.CleanActiveUnitList(); break; }
                if (u.IsFlying() || Vector3.Distance(u.GetPos(), pos) > NapalmRadius) continue;
                u.ApplyAttack(napalmDmgPerSec * NapalmTick, 1f);
            }
        }
    }

    /// <summary>The science shock: its visual at the tower and the module's damage to every creep within its range.</summary>
    public void ScienceShockWave()
    {
        scienceShockWave.Spawn(GetPos(), true);
        if (SpawnManager.instance == null) return;
        var list = SpawnManager.GetActiveUnitList();
        float range = CommandModule.GetScienceShockRange(), dmg = CommandModule.GetScienceShockDamage();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var u = list[i];
            if (!Component.IsNull(u) && Vector3.Distance(u.GetPos(), GetPos()) <= range) u.ApplyAttack(dmg, 1f);
        }
    }
}
