namespace Scrapfront.Game;

/// <summary>The figures of a tower or template as a player reads them (with the perks and modules in force).</summary>
public readonly struct TowerFigures
{
    public readonly float damageMin, damageMax, rate, range, aoe, crit;
    public readonly bool hitsAir, barracks;
    public readonly int troops;
    public readonly float troopHP;

    private TowerFigures(Tower t, float rate)
    {
        damageMin = t.GetDamageMin();
        damageMax = t.GetDamageMax();
        this.rate = rate;
        barracks = t.IsBarrackType();
        range = barracks ? 0f : t.GetAttackRange();
        aoe = t.GetSplashRadius();
        crit = t.GetHitCritChance();
        hitsAir = t.canAttackFlyer;
        troops = barracks ? t.GetTroopLimit() : 0;
        troopHP = barracks ? t.GetStats().hp : 0f;
    }

    public bool HasAny => damageMax > 0f || range > 0f || troops > 0;

    /// <summary>Average damage per second of one target (attacks per second × average damage).</summary>
    public float dps => rate * (damageMin + damageMax) * 0.5f;

    /// <summary>The figures of a standing tower, or of a template (its stats are set up from the tower tables first).</summary>
    public static TowerFigures Of(Tower tower)
    {
        if (tower.gameObject.IsTemplate && tower.stats.attackRange <= 0f && tower.stats.damageMax <= 0f) TowerDefinition.SetupTowerStats(tower);
        float cd = tower.GetCooldown();
        return new TowerFigures(tower, cd > 0f ? 1f / cd : 0f);
    }
}
