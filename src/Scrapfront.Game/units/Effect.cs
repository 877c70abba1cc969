using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A timed record laid on a unit. The eleven inherited numbers are multipliers (1 by default);
/// an entry with the same ID refreshes instead of stacking unless it is stackable.
/// </summary>
[Copyable]
public class Effect : Stats
{
    /// <summary>Identity of the electric tower's debuff.</summary>
    public const int ElectricDebuffID = 999;
    /// <summary>Identity of the shield and rage wizards' buffs.</summary>
    public const int WizardBuffID = 99;

    public int ID;
    public bool stackable;
    public float duration = 2f;
    public float durationRemain = 2f;
    public bool hasElectricDebuff;
    public bool hasShieldWizardBuff;
    public bool hasRageWizardBuff;
    /// <summary>When 0 or more, overrides the bearer's armor type.</summary>
    public int armorType = -1;
    /// <summary>When 0 or more, overrides the bearer's damage type.</summary>
    public int damageType = -1;

    /// <summary>Taken from the spare records (see <see cref="ElectricMark"/>); goes back when its bearer drops it.</summary>
    [NotCloned] public bool pooled;

    private sealed class RunSpares { public readonly Stack<Effect> records = new(); }

    /// <summary>The spare records of the program run.</summary>
    private static Stack<Effect> spare => World.Current.RunState.Get<RunSpares>().records;

    public Effect() => SetDefaults();

    /// <summary>Every multiplier 1, no flags, no type overrides (identity and timing are left alone).</summary>
    public void SetDefaults()
    {
        hp = sh = speed = detectRange = cooldown = damageMin = damageMax = attackRange = aoe = critChance = critMultiplier = 1f;
        hasElectricDebuff = hasShieldWizardBuff = hasRageWizardBuff = false;
        armorType = damageType = -1;
    }

    /// <summary>The electric tower's 3 s mark, from the spare records so that marking allocates nothing.</summary>
    public static Effect ElectricMark()
    {
        var e = spare.Count > 0 ? spare.Pop() : new Effect();
        e.SetDefaults();
        e.pooled = true;
        e.ID = ElectricDebuffID;
        e.stackable = false;
        e.duration = 3f;
        e.durationRemain = 2f;
        e.hasElectricDebuff = true;
        return e;
    }

    /// <summary>A wizard's buff for <paramref name="duration"/> seconds (shield or rage), from the spare records.</summary>
    public static Effect WizardBuff(float duration, bool shield)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Effect();
        e.SetDefaults();
        e.pooled = true;
        e.ID = WizardBuffID;
        e.stackable = false;
        e.duration = e.durationRemain = duration;
        e.hasShieldWizardBuff = shield;
        e.hasRageWizardBuff = !shield;
        return e;
    }

    /// <summary>A copy of <paramref name="source"/> from the spare records, so that laying a tower's effect allocates nothing.</summary>
    public static Effect CopyOf(Effect source)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Effect();
        // Every field of Stats and Effect (a test checks that none is missed).
        e.hp = source.hp; e.sh = source.sh; e.speed = source.speed; e.detectRange = source.detectRange;
        e.cooldown = source.cooldown; e.damageMin = source.damageMin; e.damageMax = source.damageMax;
        e.attackRange = source.attackRange; e.aoe = source.aoe; e.critChance = source.critChance;
        e.critMultiplier = source.critMultiplier;
        e.ID = source.ID; e.stackable = source.stackable; e.duration = source.duration; e.durationRemain = source.durationRemain;
        e.hasElectricDebuff = source.hasElectricDebuff; e.hasShieldWizardBuff = source.hasShieldWizardBuff;
        e.hasRageWizardBuff = source.hasRageWizardBuff; e.armorType = source.armorType; e.damageType = source.damageType;
        e.pooled = true;
        return e;
    }

    /// <summary>Returns a spare record once its bearer has dropped it; other records are left alone.</summary>
    public static void Release(Effect e)
    {
        if (!e.pooled) return;
        e.pooled = false;
        spare.Push(e);
    }

    public Effect Clone() => ObjectCopier.Clone(this)!;
}
