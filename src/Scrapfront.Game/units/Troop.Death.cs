/*
 * Ends a troop once, from leaving its lists to the delayed removal of its object. UnitDestroyed is
 * the way in, also for the devourer and for a reinforcement drained in FixedUpdate, which sets
 * deathOnSelfHpDepletion first because the gold step reads it. A troop whose barracks is gone runs
 * the base method instead and skips these steps.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// A troop's death: the reinforcement's explosion module, leaving the squad and the level's lists, the death gold module
// and the death animation.
public partial class Troop
{
    [NotCloned] private bool dying;

    public override void DestroyedByDevourer() => UnitDestroyed();

    public override void UnitDestroyed()
    {
        // A repeated call ends here, so the explosion and gold cannot come twice.
        if (dying) return;
        dying = true;
        // FixedUpdate returns early on this flag, so it cannot heal the troop or switch its agent
        // back on during the death animation.
        destroyed = true;
        if (agent != null) agent.enabled = false;
        AudioEvents.Play(AudioEvents.TroopDeath, GetPos());

        if (isReinforcement)
        {
            if (CommandModule.HasReinformcentExplode()) Explode();
            TowerManager.RemoveActiveTroop(this);
        }
        else if (HasParent()) parentTower!.RemoveActiveTroop(this);

        // A reinforcement drained to 0 while not engaging pays nothing; one drained while engaging
        // still pays.
        if (!deathOnSelfHpDepletion)
        {
            int gold = CommandModule.GetBarrackTroopGoldOnDead();
            if (gold > 0)
            {
                gainGoldEffect.Spawn(GetPos(), false);
                GameControl.GainGold(gold);
                FloatingText.Show(AmountTexts.Plus(gold), GetPos(), SpriteIds.Gold, goldColor);
            }
        }

        float delay = AnimPlayDestroyed();
        GameObject.Destroy(GetObj(), delay > 0 ? delay : 0f);
    }

    /// <summary>The reinforcement explosion module: every active creep near the troop takes the module's damage.</summary>
    private void Explode()
    {
        reinforcementExplode.Spawn(GetPos(), true);
        if (SpawnManager.instance == null) return;
        float range = CommandModule.GetReinformcentExplodeRange();
        float dmg = CommandModule.GetReinformcentExplodeDmg();
        var grid = SpawnManager.Grid;
        var creeps = grid.Rent();
        grid.Near(GetPos(), range, creeps);
        int dealer = BattleStats.DealerOf(this);
        for (int i = creeps.Count - 1; i >= 0; i--)
        {
            var c = creeps[i];
            if (Component.IsNull(c) || c.destroyed) continue;
            // Damage does not fall off with distance: a creep exactly at the range takes the full
            // amount.
            if (Vector3.Distance(c.GetPos(), GetPos()) <= range) c.ApplyAttack(dmg, 1f, dealer);
        }
        grid.Return(creeps);
    }
}
