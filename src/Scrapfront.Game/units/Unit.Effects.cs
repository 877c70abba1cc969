using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The effects laid on a unit: stacking, refresh, expiry and the fold into one active effect.
public partial class Unit
{
    /// <summary>
    /// Lays <paramref name="effect"/> on the unit (the unit keeps the record). A non-stackable effect whose ID is
    /// already present only refreshes that entry's remaining time.
    /// </summary>
    public void ApplyEffect(Effect effect)
    {
        if (!effect.stackable && RefreshEffect(effect.ID, effect.duration)) return;
        effect.durationRemain = effect.duration;
        allEffectList.Add(effect);
        UpdateActiveEffect();
    }

    /// <summary>
    /// Gives the first entry with <paramref name="id"/> <paramref name="duration"/> seconds again; false when there is none.
    /// Lets a hit that would only refresh an effect skip building the record.
    /// </summary>
    public bool RefreshEffect(int id, float duration)
    {
        for (int i = 0; i < allEffectList.Count; i++)
        {
            if (allEffectList[i].ID != id) continue;
            allEffectList[i].durationRemain = duration;
            return true;
        }
        return false;
    }

    /// <summary>Hands the spare effect records the unit carries back, when it leaves for good.</summary>
    protected void ReleaseEffects()
    {
        for (int i = 0; i < allEffectList.Count; i++) Effect.Release(allEffectList[i]);
        allEffectList.Clear();
    }

    /// <summary>Counts every effect down by one fixed step and drops the expired ones.</summary>
    public void IterateEffect()
    {
        if (allEffectList.Count == 0) return;
        float dt = Time.deltaTime;
        bool removed = false;
        for (int i = 0; i < allEffectList.Count;)
        {
            var e = allEffectList[i];
            e.durationRemain -= dt;
            if (e.durationRemain <= 0)
            {
                allEffectList.RemoveAt(i);
                Effect.Release(e);
                removed = true;
            }
            else i++;
        }
        if (removed) UpdateActiveEffect();
    }

    /// <summary>
    /// Folds the effect list into the active effect, starting from the defaults, and shows or hides the wizard-buff visuals.
    /// The unit's own active record is refolded in place (it is never shared), so effects coming and going allocate nothing.
    /// </summary>
    public void UpdateActiveEffect()
    {
        var a = activeEffect;
        a.SetDefaults();
        for (int i = 0; i < allEffectList.Count; i++)
        {
            var e = allEffectList[i];
            a.hp *= e.hp;
            a.speed *= e.speed;
            a.detectRange *= e.detectRange;
            a.cooldown *= e.cooldown;
            a.damageMin *= e.damageMin;
            a.damageMax *= e.damageMax;
            a.attackRange *= e.attackRange;
            a.aoe *= e.aoe;
            a.critChance *= e.critChance;
            a.critMultiplier *= e.critMultiplier;
            a.hasElectricDebuff |= e.hasElectricDebuff;
            a.hasShieldWizardBuff |= e.hasShieldWizardBuff;
            a.hasRageWizardBuff |= e.hasRageWizardBuff;
            if (e.armorType >= 0) a.armorType = e.armorType;
            if (e.damageType >= 0) a.damageType = e.damageType;
        }
        shieldWizardEff = ShowBuffVisual(a.hasShieldWizardBuff, shieldWizardEff, shieldWizardEffTemplate);
        rageWizardEff = ShowBuffVisual(a.hasRageWizardBuff, rageWizardEff, rageWizardEffTemplate);
    }

    /// <summary>Shows the buff's mark while the buff is on: made from the template the first time, then switched on and off,
    /// so a buff that comes and goes allocates nothing.</summary>
    private GameObject? ShowBuffVisual(bool on, GameObject? shown, GameObject? template)
    {
        if (GameObject.IsNull(shown))
        {
            if (!on || template == null) return null;
            return GameObject.InstantiateReused(template, GetPos(), Quaternion.Identity, GetT());
        }
        if (shown!.activeSelf != on) shown.SetActive(on);
        return shown;
    }
}
