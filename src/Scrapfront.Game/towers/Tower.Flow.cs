using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// A tower's prices and its three transactions after building: upgrade, sale and removal.
public partial class Tower
{
    public int GetCost() => TowerDefinition.GetTowerCost(type, this);
    public int GetSellCost() => TowerDefinition.GetTowerSellCost(type, this);

    public Tower? GetUpgradeTower(int idx) => idx >= 0 && idx < upgradeTowerList.Count ? upgradeTowerList[idx] : null;
    public int GetUpgradeCost(int idx) => GetUpgradeTower(idx)?.GetCost() ?? 0;
    public string GetUpgradeName(int idx) => GetUpgradeTower(idx) is { } t ? TowerDefinition.GetTowerName(t) : "";
    public string GetUpgradeDesp(int idx) => GetUpgradeTower(idx) is { } t ? TowerDefinition.GetTowerDesp(t) : "";

    /// <summary>Number of upgrade buttons: one for a mine below level 3, three perk slots for an advanced tower.</summary>
    public int CanBeUpgrade()
    {
        if (IsGoldMine()) return level < 3 ? 1 : 0;
        if (isAdvanceTower) return 3;
        return upgradeTowerList.Count;
    }

    /// <summary>Replaces this tower by upgrade template <paramref name="idx"/> on the same build point.</summary>
    public void Upgrade(int idx)
    {
        ReplayRecorder.Note(ReplayOp.Upgrade, ReplayRecorder.PointOf(this), idx);
        if (IsBuilding()) return;
        var template = GetUpgradeTower(idx);
        if (template == null) return;
        int cost = template.GetCost();
        if (!GameControl.HasSufficientGold(cost)) return;

        var point = buildPoint;
        var pos = GetPos();
        var rot = GetT().rotation;
        var rendezvous = GetRendezvousPos();
        if (IsBarrackType()) DeleteAllTroops();
        UnitDestroyed();
        Command.SpendFreeStuff();
        GameControl.SpendGold(cost);

        var tower = GameObject.Instantiate(template.gameObject, pos, rot).GetComponent<Tower>()!;
        tower.powerOffset = powerOffset;
        tower.killCount = killCount;
        BattleStats.Upgraded(this, tower);
        point?.BuildTower(tower, IsBarrackType());
        AudioEvents.Play(AudioEvents.TowerUpgrade, pos);
        if (IsBarrackType()) tower.MoveRendezvousPoint(rendezvous);
        TowerManager.AddActiveTower(tower);
        TowerManager.Select(tower);
    }

    /// <summary>Refunds the sell value at once and removes the tower once its sell animation has played.</summary>
    public void Sell()
    {
        ReplayRecorder.Note(ReplayOp.Sell, ReplayRecorder.PointOf(this));
        if (IsBuilding() || sold) return;
        sold = true;
        BattleStats.Sold(this);
        power = 0;
        powerOffset = 0;
        if (IsBarrackType()) DeleteAllTroops();
        TowerManager.ClearSelect();
        GameControl.GainGold(GetSellCost());
        StartRoutine(DestroyAfter(AnimPlaySell()));
    }

    private IEnumerator DestroyAfter(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        UnitDestroyed();
    }

    [NotCloned] private bool removing;

    /// <summary>Frees the build point, leaves the manager's list, then the object goes (the command center after its fall).</summary>
    public override void UnitDestroyed()
    {
        if (removing) return;
        removing = true;
        if (buildPoint != null) buildPoint.ClearTower();
        buildPoint = null;
        TowerManager.RemoveActiveTower(this);
        if (IsCommand())
        {
            destroyed = true;
            isActive = false;   // a fallen command center neither shoots nor pays gold
            PlayCommandDestroy();
            StartRoutine(CommandDestroyed());
            return;
        }
        base.UnitDestroyed();
    }

    private IEnumerator CommandDestroyed()
    {
        yield return Wait.Seconds(1.7f);
        if (commandDestroyEffect != null)
        {
            commandDestroyEffect.SetActive(true);
            commandDestroyEffect.transform.SetParent(null);
        }
        ShowWreck();
    }

    // The fallen command center stays on its plaza as a wreck: its body drawn broken, its gun and arrival look gone.
    private void ShowWreck()
    {
        if (animatorT == null) return;
        var anim = animatorT.gameObject.GetComponent<CommandCenterAnimation>();
        if (anim != null)
        {
            anim.enabled = false;
            if (anim.rendererMobile != null) anim.rendererMobile.visible = false;
        }
        if (animatorT.gameObject.GetComponent<SpriteRenderer>() is { } body)
        {
            body.sprite = TowerLooks.CommandWreck;
            body.color = Vector4.One;
            body.visible = true;
        }
        if (turretSprite != null) turretSprite.gameObject.SetActive(false);
    }
}
