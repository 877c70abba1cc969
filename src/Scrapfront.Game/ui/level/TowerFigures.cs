namespace Scrapfront.Game;

/// <summary>The combat figures of a tower or template as a player reads them (with the perks and modules in force).</summary>
public readonly struct TowerFigures
{
    public readonly float damageMin, damageMax, rate, range, aoe, crit;

    private TowerFigures(float damageMin, float damageMax, float rate, float range, float aoe, float crit)
    {
        this.damageMin = damageMin; this.damageMax = damageMax; this.rate = rate; this.range = range; this.aoe = aoe; this.crit = crit;
    }

    public bool HasAny => damageMax > 0f || range > 0f;

    /// <summary>The figures of a standing tower, or of a template (its stats are set up from the tower tables first).</summary>
    public static TowerFigures Of(Tower tower)
    {
        if (tower.gameObject.IsTemplate && tower.stats.attackRange <= 0f && tower.stats.damageMax <= 0f) TowerDefinition.SetupTowerStats(tower);
        float cd = tower.GetCooldown();
        return new TowerFigures(tower.GetDamageMin(), tower.GetDamageMax(), cd > 0f ? 1f / cd : 0f, tower.GetAttackRange(),
            tower.GetSplashRadius(), tower.GetHitCritChance());
    }
}
