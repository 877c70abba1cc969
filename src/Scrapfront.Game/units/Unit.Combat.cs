using Scrapfront.Engine;

namespace Scrapfront.Game;

// The combat part of the fixed step: scan for a target, turn the turret, attack.
public partial class Unit
{
    private void FixedStepCombat()
    {
        if (GetTower() != null)
        {
            if (currentCD > 0) return;
            ScanForHostile();
            if (target == null) return;
        }
        else
        {
            ScanForHostile();
            if (target == null) return;
            if (turretObj != null) turretObj.LookAtFlat(target.GetPos());
        }
        Attack();
    }

    /// <summary>Per frame: delayed shots leave, debuffs run out and damage over time ticks; the gatling's run of hits ends
    /// after 5 s (7.5 s with the longer reset) without an attack.</summary>
    protected override void Update()
    {
        UpdatePendingShots();
        UpdateDebuffs();
        if (!IsGatling()) return;
        float reset = HasLongerBonusReset() ? TowerDefinition.Perks.heatedBonusReset : TowerDefinition.Perks.gatlingBonusReset;
        if (Time.time - lastAttackTime > reset) attackCountOnCurrentTarget = 0;
    }
}
