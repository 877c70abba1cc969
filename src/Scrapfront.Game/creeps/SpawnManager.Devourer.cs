using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The level's devourers: their release in a chain, and whether one can swallow a creep now.
public sealed partial class SpawnManager
{
    /// <summary>A devourer of a wave: the first of the level is marked first; each later one waits for the one before it,
    /// unless that one is already gone, when its turn has come.</summary>
    private void DevourerReleased(Creep creep)
    {
        ForgetEarlierLife(creep);
        var boss = creep.GetDevourer();
        if (boss != null)
        {
            if (lastDevourer == null) boss.firstDevourer = true;
            else if (lastDevourer == creep || Component.IsNull(lastDevourer) || lastDevourer.destroyed) boss.woken = true;
            else if (lastDevourer.GetDevourer() is { } previous) previous.devourerNextUnit = creep;
            lastDevourer = creep;
            creep.SpawnDevourer();
        }
        else AddActive(creep);
        devourerSpawned.Add(creep);
    }

    /// <summary>A released creep may be a kept one, the object of a devourer that has gone: what the chain knew of that one
    /// is dropped, as it is of a removed object.</summary>
    private void ForgetEarlierLife(Creep creep)
    {
        for (int i = devourerSpawned.Count - 1; i >= 0; i--)
        {
            var d = devourerSpawned[i];
            if (d == creep) devourerSpawned.RemoveAt(i);
            else if (d.GetDevourer() is { } b && b.devourerNextUnit == creep) b.devourerNextUnit = null;
        }
    }

    /// <summary>Per frame for every creep that is not a devourer: the first devourer in its turn, off cooldown and with its
    /// mouth within reach of the creep swallows it.</summary>
    public static void CheckDevourer(Creep creep)
    {
        var list = I.devourerSpawned;
        if (list.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            var d = list[i];
            if (Component.IsNull(d)) { list.RemoveAt(i--); continue; }
            if (d.IsDevourerOnCD() || !d.IsDevourerInTurn()) continue;
            if (Vector3.Distance(creep.GetPos(), d.GetDevourerTriggerPos()) >= DevourerBoss.MouthReach) continue;
            d.DevourerDevour(creep);
            return;
        }
    }
}
