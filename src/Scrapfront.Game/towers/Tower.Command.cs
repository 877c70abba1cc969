using Scrapfront.Engine;

namespace Scrapfront.Game;

// The command center: stats for its level, the last-ditch perk and its gold output.
public partial class Tower
{
    /// <summary>Raises the level by <paramref name="lvl"/> (0 re-applies the perks) and sets the stats up again.</summary>
    public void CommandCenterUpgrade(int lvl)
    {
        level += lvl;
        TowerDefinition.SetupTowerStats(this);
        ShowLevelLook();
        if (Command.HasLastDitchDefense())
        {
            var c = TowerDefinition.CommandPerks;
            stats.cooldown *= c.lastDitchCooldown;
            stats.damageMin *= c.lastDitchDamage;
            stats.damageMax *= c.lastDitchDamage;
        }
        baseGoldCap = goldCap;
        UpdateCommandGoldGen();
    }

    /// <summary>The base and turret drawn for the current level (the command center changes its look as it rises).</summary>
    private void ShowLevelLook()
    {
        if (animatorT != null && animatorT.GetComponent<SpriteRenderer>() is { } body) body.sprite = TowerLooks.Sprite(type, level, TowerLooks.Base);
        if (turretSprite != null) turretSprite.sprite = TowerLooks.Sprite(type, level, TowerLooks.Turret);
    }

    /// <summary>Gold store and rate of the command center from its base store, the production perk and the mine module.</summary>
    public void UpdateCommandGoldGen()
    {
        goldCap = Maths.RoundToInt(baseGoldCap * (Command.HasProductionBoost() ? TowerDefinition.CommandPerks.productionBoost : 1f)) + CommandModule.GetGoldMineCCBoost();
        goldRate = TowerDefinition.GoldRate(goldCap);
    }
}
