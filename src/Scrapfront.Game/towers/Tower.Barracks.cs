using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// A barracks' squad: the first deployment, refilling fallen troops, slot numbers and the rendezvous point.
public partial class Tower
{
    public const float TroopDeployInterval = 0.25f;
    /// <summary>Most troops a squad may hold: the offset tables have four slots.</summary>
    public const int MaxTroopLimit = 4;

    /// <summary>The replacement time in force for every barracks of the level.</summary>
    public static float activeTroopDuration { get => Scene.activeTroopDuration; set => Scene.activeTroopDuration = value; }
    /// <summary>Time gathered towards the next replacement.</summary>
    public float troopTimer;
    public Troop? troopTemplate;
    [NotCloned] public List<Troop> activeTroopList = new();

    /// <summary>First deployment: the replacement time, the default rendezvous point, then one troop every 0.25 s.</summary>
    private IEnumerator DeployTroops()
    {
        activeTroopDuration = troopDuration - CommandModule.GetBarrackRespawn();
        if (!isUpgrade && buildPoint?.rendezvousPointT != null) MoveRendezvousPoint(buildPoint.rendezvousPointT.position);
        int limit = GetTroopLimit();
        for (int i = 0; i < limit && !sold; i++)
        {
            AddActiveTroop(CreateTroop());
            if (i < limit - 1) yield return Wait.Seconds(TroopDeployInterval);
        }
    }

    /// <summary>The squad's size, capped at the slots the offset tables have.</summary>
    public int GetTroopLimit()
    {
        if (troopLimit <= MaxTroopLimit) return troopLimit;
        Log.Warning(GetObj().name + ": a squad holds at most " + MaxTroopLimit + " troops, not " + troopLimit);
        troopLimit = MaxTroopLimit;
        return troopLimit;
    }

    /// <summary>Refill step: time gathers while the squad is short; a troop is added once the replacement time is reached.</summary>
    private void RefillTroops()
    {
        // A sold barracks sends no one while its sale plays out.
        if (!initialSpawnDone || sold || activeTroopList.Count >= GetTroopLimit()) return;
        troopTimer += Time.deltaTime;
        float duration = HasGuardianDeploy() ? activeTroopDuration - TowerDefinition.Perks.deployRespawnCut : activeTroopDuration;
        if (troopTimer < duration) return;
        troopTimer = 0;
        AddActiveTroop(CreateTroop());
    }

    /// <summary>A copy of the troop template (a kept one, reset) at the barracks, set up in the lowest free slot.</summary>
    public Troop? CreateTroop()
    {
        if (troopTemplate == null)
        {
            Log.Error(GetObj().name + ": barracks without a troop template");
            return null;
        }
        var troop = GameObject.InstantiateReused(troopTemplate.gameObject, GetPos(), Quaternion.Identity).GetComponent<Troop>()!;
        troop.canAttackFlyer = canAttackFlyer;
        troop.Init(GetUnusedTroopID(0), this, buildPoint?.rendezvousPath, GetTroopLimit());
        return troop;
    }

    public void AddActiveTroop(Troop? troop)
    {
        if (troop == null) return;
        activeTroopList.Add(troop);
        if (TowerManager.instance != null) TowerManager.AddActiveTroop(troop);
    }

    public void RemoveActiveTroop(Troop troop)
    {
        activeTroopList.Remove(troop);
        TowerManager.RemoveActiveTroop(troop);
    }

    /// <summary>The first slot from <paramref name="newID"/> upwards that no squad member holds.</summary>
    public int GetUnusedTroopID(int newID)
    {
        while (IsTroopIDInUsed(newID)) newID++;
        return newID;
    }

    public bool IsTroopIDInUsed(int ID)
    {
        for (int i = 0; i < activeTroopList.Count; i++) if (activeTroopList[i].troopID == ID) return true;
        return false;
    }

    /// <summary>Removes the whole squad at once (sale and upgrade).</summary>
    public void DeleteAllTroops()
    {
        for (int i = 0; i < activeTroopList.Count; i++)
        {
            TowerManager.RemoveActiveTroop(activeTroopList[i]);
            GameObject.Destroy(activeTroopList[i].GetObj());
        }
        activeTroopList.Clear();
    }

    public Vector3 GetRendezvousPos() => rendezvousT != null ? rendezvousT.position : GetPos();

    /// <summary>Moves the rendezvous point without checks (the build point's default, an upgrade's hand-over).</summary>
    public void MoveRendezvousPoint(Vector3 pos)
    {
        rendezvousT ??= GameObject.CreateChild("Rendezvous", GetT()).transform;
        rendezvousT.position = pos;
    }

    /// <summary>
    /// The player's new rendezvous point: refused beyond the barracks' reach; otherwise snapped onto the rendezvous path
    /// (or the alternative path when it is nearer), and every troop relocates there.
    /// </summary>
    public bool SetRendezvousPoint(Vector3 p)
    {
        ReplayRecorder.Note(ReplayOp.Rally, ReplayRecorder.PointOf(this), x: p.X, z: p.Z);
        if (Vector3.Distance(p, GetPos()) > GetBarrackRange()) return false;
        var q = p;
        var path = buildPoint?.rendezvousPath;
        if (path != null)
        {
            q = path.GetNearestPointOnPath(p);
            var alt = buildPoint!.rendezvousPathAlt;
            if (Vector3.Distance(q, p) > 2f * path.sampleSize && alt != null)
            {
                var q2 = alt.GetNearestPointOnPath(p);
                if (Vector3.Distance(q2, p) < Vector3.Distance(q, p)) q = q2;
            }
        }
        MoveRendezvousPoint(q);
        for (int i = 0; i < activeTroopList.Count; i++) activeTroopList[i].Relocating(false);
        return true;
    }
}
