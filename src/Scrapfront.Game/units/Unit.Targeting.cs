using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Finding, keeping and choosing targets. Towers and troops hunt creeps; ranged creeps hunt troops.
public partial class Unit
{
    /// <summary>A troop engages a creep nearer than this to its rendezvous point.</summary>
    public const float engageRange = 1.5f;

    /// <summary>The candidates of a scan: one list for the world, since a scan is over before the next begins (it is
    /// cleared before the chosen target is taken), so no unit, reused or new, grows a list of its own.</summary>
    private sealed class ScanList { public readonly List<Unit> list = new(64); }

    /// <summary>Place in the active list when the creep grid was built (-1 off the list), the grid's last visit, and the
    /// grid build it was last put down elsewhere in.</summary>
    [NotCloned] internal int gridOrder = -1, gridMark, gridMoved;

    public void NextTargetPriority() => tgtPriority = (_TgtPriority)(((int)tgtPriority + 1) % 5);

    /// <summary>The player's choice of what this unit shoots first.</summary>
    public void SetTargetPriority(_TgtPriority priority)
    {
        if (this is Tower t) ReplayRecorder.Note(ReplayOp.Priority, ReplayRecorder.PointOf(t), (int)priority);
        tgtPriority = priority;
    }

    /// <summary>Keeps, drops or finds the target (every fixed step the unit may attack).</summary>
    public void ScanForHostile()
    {
        var tower = GetTower();
        if (tower != null && (HasDisruptorDebuff() || tower.IsBuilding())) return;
        if (!enableAttack) return;
        if (target == null)
        {
            GetTargetsInAttackRange();
            return;
        }
        if (IsTroop()) KeepTroopTarget();
        else if (tower != null) { if (OutOfReach(target)) ClearTarget(); }
        else if (IsCreep() && HasRangeAttack())
        {
            if (OutOfReach(target) || target.GetDistanceToDestination() > GetDistanceToDestination()) ClearTarget();
        }
    }

    private bool OutOfReach(Unit u) => u.destroyed || Vector3.Distance(GetDetectionPos(), u.GetPos()) > GetAttackRange();

    private void KeepTroopTarget()
    {
        if (OutOfReach(target!)) ClearTarget();
        else if (target!.GetAttacker() != this) GetTargetsInAttackRange();

        var t = target;
        if (t != null && canAttackFlyer && !engaging && !t.IsFlying() && t.CanBeEngage()
            && Vector3.Distance(t.GetPos(), GetTargetingPos()) < engageRange)
        {
            t.SetAttacker(this);
            StartEngage(t);
        }
    }

    /// <summary>Collects the candidates in range from the active lists and hands the chosen one to <see cref="NewTarget"/>.</summary>
    public void GetTargetsInAttackRange()
    {
        // A creep picks a troop to shoot only once it has walked into the view: one that stopped short of it, out of every
        // tower's reach, would trade shots with the troops of a rally near the entrance for good.
        if (IsCreep() && (!HasRangeAttack() || !IsTargetable())) return;
        var source = IsCreep() ? TowerManager.GetActiveTroopList() : ActiveCreeps();
        var list = World.Current.RunState.Get<ScanList>().list;
        list.Clear();
        list.EnsureCapacity(source.Count); // room for every candidate at once, so scanning never grows the list

        if (GetTower() != null) CollectForTower(list);
        else if (IsTroop()) CollectForTroop(list);
        else if (IsCreep()) CollectForCreep(source, list);
        if (list.Count == 0) return;

        int idx;
        if (IsCreep()) idx = Rand.Range(0, list.Count);
        else idx = GetTargetFromList(list, GetTower() != null, GetPos());
        var chosen = list[idx];
        list.Clear();
        NewTarget(chosen);
    }

    private static List<Unit> ActiveCreeps() => SpawnManager.instance != null ? SpawnManager.GetActiveUnitList() : NoUnits;
    private static readonly List<Unit> NoUnits = new();

    private void CollectForTower(List<Unit> into)
    {
        if (SpawnManager.instance == null) return;
        SpawnManager.Grid.Near(GetPos(), GetAttackRange(), into);
        bool anyShielded = false;
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
        {
            var u = into[i];
            if (!u.IsTargetable() || (u.IsFlying() && !canAttackFlyer)) continue;
            into[kept++] = u;
            anyShielded |= u.sh > 0;
        }
        into.RemoveRange(kept, into.Count - kept);
        if (anyShielded && BonusAgainstShield()) into.RemoveAll(static u => u.sh <= 0);
    }

    private void CollectForTroop(List<Unit> into)
    {
        if (IsRelocating() || SpawnManager.instance == null) return;
        var home = GetTargetingPos();
        float range = GetAttackRange();
        if (Vector3.Distance(GetPos(), home) > range) return;
        SpawnManager.Grid.Near(home, range, into);
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
        {
            var u = into[i];
            if (!u.IsFlying() && !u.CanBeEngage()) continue;
            if ((u.IsFlying() && !canAttackFlyer) || u.HasAttacker()) continue;
            into[kept++] = u;
        }
        into.RemoveRange(kept, into.Count - kept);
    }

    private void CollectForCreep(List<Unit> source, List<Unit> into)
    {
        var pos = GetDetectionPos();
        float range = GetAttackRange(), own = GetDistanceToDestination();
        for (int i = 0; i < source.Count; i++)
        {
            var u = source[i];
            if (Component.IsNull(u) || u.destroyed) continue;
            if (Vector3.Distance(pos, u.GetPos()) <= range && u.GetDistanceToDestination() <= own) into.Add(u);
        }
    }

    /// <summary>Index of the candidate chosen by <see cref="tgtPriority"/>; the first of equals wins.</summary>
    public int GetTargetFromList(List<Unit> list, bool toDest, Vector3 origin) => tgtPriority switch
    {
        _TgtPriority.Nearest => GetNearestUnit(list, false, origin),
        _TgtPriority.Furthest => GetFurthestUnit(list, false, origin),
        _TgtPriority.Strongest => GetStrongestUnit(list, origin),
        _TgtPriority.Weakest => GetWeakestUnit(list, origin),
        _ => GetNearestUnit(list, toDest, origin),
    };

    /// <summary>Smallest remaining path (<paramref name="toDest"/>) or smallest distance to <paramref name="origin"/>.</summary>
    public int GetNearestUnit(List<Unit> list, bool toDest, Vector3 origin)
    {
        int idx = Rand.Range(0, list.Count);
        float best = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            float v = toDest ? list[i].GetDistanceToDestination() : Vector3.Distance(origin, list[i].GetPos());
            if (v < best) { best = v; idx = i; }
        }
        return idx;
    }

    public int GetFurthestUnit(List<Unit> list, bool toDest, Vector3 origin)
    {
        int idx = Rand.Range(0, list.Count);
        float best = 0;
        for (int i = 0; i < list.Count; i++)
        {
            float v = toDest ? list[i].GetDistanceToDestination() : Vector3.Distance(origin, list[i].GetPos());
            if (v > best) { best = v; idx = i; }
        }
        return idx;
    }

    public int GetStrongestUnit(List<Unit> list, Vector3 origin)
    {
        int idx = Rand.Range(0, list.Count);
        float best = 0;
        for (int i = 0; i < list.Count; i++)
        {
            float v = list[i].hp + list[i].sh;
            if (v > best) { best = v; idx = i; }
        }
        return idx;
    }

    public int GetWeakestUnit(List<Unit> list, Vector3 origin)
    {
        int idx = Rand.Range(0, list.Count);
        float best = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            float v = list[i].hp + list[i].sh;
            if (v < best) { best = v; idx = i; }
        }
        return idx;
    }

    /// <summary>Takes <paramref name="u"/> as the target; a melee troop near enough locks it into an engagement.</summary>
    public void NewTarget(Unit u)
    {
        target = u;
        if (!IsTroop()) return;
        float range = GetAttackRange();
        if (range < engageRange && u.CanBeEngage() && Vector3.Distance(u.GetPos(), GetTargetingPos()) < range)
        {
            u.SetAttacker(this);
            StartEngage(u);
        }
    }
}
