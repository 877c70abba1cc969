using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Creep strength by type, level tier (1 to 4) and difficulty (0 to 2). Stats are written over the template's when a
/// creep is created; fields a row leaves alone keep the template's values.
/// </summary>
public static class CreepDefinition
{
    public static readonly float[] hpMultiplierList = { 0.6f, 0.8f, 1.1f };
    public static readonly float[] shMultiplierList = { 0.6f, 0.8f, 1.1f };
    public const float disruptorDuration = 3f;
    public const float corruptorDuration = 3f;
    /// <summary>Reach and buff length of both wizards' aura.</summary>
    public const float wizardRange = 2.2f, wizardDuration = 3f;

    public static float GetRageWizardDmgBonus() => 1.5f;
    public static float GetShieldWizardDmgReduc() => 0.66f;

    public static bool IsNormalCreep(_CreepType type) => (int)type < 8;
    public static bool IsAdvanceCreep(_CreepType type) => (int)type >= 9 && (int)type <= 17;

    /// <summary>
    /// Fills the creep's stats and scrap; a negative tier means the level's (tier 1 outside a level), a negative
    /// difficulty the chosen one.
    /// </summary>
    public static void SetupCreepStats(Creep unit, int tier = -1, int difficulty = -1)
    {
        if (tier < 0) tier = GameControl.instance != null ? GameControl.GetTier() : 1;
        if (difficulty < 0) difficulty = GameControl.GetDifficulty();
        var s = unit.stats;
        if ((unit.type == _CreepType.Wizard_Shield || unit.type == _CreepType.Wizard_Rage) && unit.GetComponent<WizardAura>() is { } aura)
        {
            aura.wizRange = wizardRange;
            aura.wizDuration = wizardDuration;
        }
        unit.scrap = GetScrap(unit.type);
        WriteBaseStats(s, unit, tier);
        ScaleStats(s, tier, difficulty);
    }

    /// <summary>
    /// The figures a creep of this template has at a tier before the difficulty scales them: its row of the table, a
    /// hydra's by its level. Play and every card that shows a creep read them here.
    /// </summary>
    public static void WriteBaseStats(UStats s, Creep unit, int tier)
    {
        if (unit.type == _CreepType.Boss_Hydra) SetupHydraLevel(s, unit.hydraLevel);
        CreepStatTable.Write(s, unit.type, tier);
    }

    private static void SetupHydraLevel(UStats s, int hydraLevel)
    {
        switch (hydraLevel)
        {
            case 0: s.hp = 4500; s.sh = 1500; s.damageMax = 80; s.aoe = 1.5f; break;
            case 1: s.hp = 1500; s.sh = 500; s.damageMax = 40; s.aoe = 1.25f; break;
            case 2: s.hp = 750; s.sh = 250; s.damageMax = 27; s.aoe = 1f; break;
            default: return;
        }
        s.speed = 0.5f;
        s.cooldown = 1.5f;
        s.attackRange = 4f;
    }

    /// <summary>Derives the ranges and the least damage, and scales hit points and shield by difficulty.</summary>
    private static void ScaleStats(UStats stats, int tier, int difficulty)
    {
        if (stats.attackRange > 0) stats.detectRange = stats.attackRange;
        if (stats.damageMax > 0) stats.damageMin = stats.damageMax;
        if (tier <= 0 || tier > 4) Log.Warning("creep tier exceeds expected value");
        if (difficulty >= 0 && difficulty < hpMultiplierList.Length)
        {
            stats.hp *= hpMultiplierList[difficulty];
            stats.sh *= shMultiplierList[difficulty];
        }
    }

    public static int GetScrap(Creep unit) => GetScrap(unit.type);

    public static int GetScrap(_CreepType type) => type switch
    {
        <= _CreepType.Wizard_Shield => 1,
        <= _CreepType.Corrupter => 2,
        _CreepType.Boss_Factory => 50,
        _CreepType.Boss_Juggernaut => 100,
        _CreepType.Boss_Hydra => 150,
        _ => 200,
    };
}
