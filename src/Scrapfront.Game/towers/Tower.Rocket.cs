using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The rocket tower's extra rocket ("Extra Rockets!"): every 10 s a rocket at a random creep anywhere on the level that
// bursts over the ground around where it lands.
public partial class Tower
{
    public static float RocketRetry => TowerDefinition.Perks.rocketRetry;
    public static float RocketFirstMin => TowerDefinition.Perks.rocketFirstMin;
    public static float RocketFirstMax => TowerDefinition.Perks.rocketFirstMax;
    public static float RocketCooldown => TowerDefinition.Perks.rocketCooldown;
    public static float RocketRadius => TowerDefinition.Perks.rocketRadius;

    [NotCloned] private ShootObject.HitCallback? rocketHitCallback;

    /// <summary>Seconds until the next extra rocket; counts down once the tower stands.</summary>
    [NotCloned] public float rocketCooldown;

    /// <summary>Started with the perk; ends with the tower.</summary>
    public IEnumerator RocketRoutine()
    {
        rocketCooldown = Rand.Range(RocketFirstMin, RocketFirstMax);
        var shot = shootObjRocket != null ? shootObjRocket.gameObject : shootObject;
        while (true)
        {
            while (IsBuilding()) yield return null;
            if (rocketCooldown > 0)
            {
                rocketCooldown -= Time.deltaTime;
                yield return null;
                continue;
            }
            var target = sold ? null : RocketTarget();
            if (target == null)
            {
                yield return Wait.Seconds(RocketRetry);
                continue;
            }
            if (shot != null)
            {
                var clone = ShootObject.Spawn(shot, GetSPPos(), GetSPRot());
                clone?.Shoot(target, rocketHitCallback ??= AttackHitCallbackRocket, this, -1);
            }
            rocketCooldown = RocketCooldown;
        }
    }

    /// <summary>A random creep the tower can attack anywhere on the level, a shielded one when there is any.</summary>
    private Unit? RocketTarget()
    {
        if (SpawnManager.instance == null) return null;
        var list = SpawnManager.GetActiveUnitList();
        int count = 0, shielded = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!RocketCandidate(list[i])) continue;
            count++;
            if (list[i].sh > 0) shielded++;
        }
        if (count == 0) return null;
        bool onlyShielded = shielded > 0;
        int pick = Rand.Range(0, onlyShielded ? shielded : count);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!RocketCandidate(u) || (onlyShielded && u.sh <= 0)) continue;
            if (pick-- == 0) return u;
        }
        return null;
    }

    private bool RocketCandidate(Unit u) =>
        !Component.IsNull(u) && !u.destroyed && u.IsTargetable() && (canAttackFlyer || !u.IsFlying());

    /// <summary>The extra rocket lands: a damage roll through the shield at multiplier 1 for every ground creep within 2.</summary>
    public void AttackHitCallbackRocket(Vector3 hitPos, Unit? unit, float multiplier)
    {
        if (SpawnManager.instance == null) return;
        var grid = SpawnManager.Grid;
        var list = grid.Rent();
        grid.Near(hitPos, RocketRadius, list);
        int dealer = BattleStats.DealerOf(this);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var u = list[i];
            if (Component.IsNull(u) || u.destroyed || u.IsFlying()) continue;
            if (Vector3.Distance(u.GetPos(), hitPos) > RocketRadius) continue;
            u.ApplyAttack(Rand.Range(GetDamageMin(), GetDamageMax()), 1f, dealer);
        }
        grid.Return(list);
    }
}
