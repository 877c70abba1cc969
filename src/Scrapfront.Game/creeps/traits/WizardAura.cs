using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Wizard_Shield and Wizard_Rage: every 0.2 s of game time for the wizard's whole life, every other creep within
/// <see cref="wizRange"/> that does not already carry this wizard's kind of buff receives it for <see cref="wizDuration"/>
/// (effect ID 99; a buff already carried is not refreshed). Per frame: the aura ring on the ground breathes.
/// </summary>
[TraitName("Wizard_Shield")]
[TraitName("Wizard_Rage")]
public sealed class WizardAura : CreepTrait
{
    public const float ScanInterval = 0.2f;

    /// <summary>Set to 2.2 and 3 for both wizard types when the creep is created (the creep tables).</summary>
    public float wizRange = -1f;
    public float wizDuration = -1f;
    /// <summary>The ring on the ground that shows the aura's reach.</summary>
    public ShapeRenderer? auraRing;

    [NotCloned, KeptOnReuse] private Routine? scan;
    [NotCloned, KeptOnReuse] private ScanLoop? scanBody;

    private bool Shield => creep.type == _CreepType.Wizard_Shield;

    public override void Read(CreepTraitFields f)
    {
        var ring = GameObject.CreateChild("Aura", f.root).AddComponent<ShapeRenderer>();
        ring.kind = ShapeKind.Ring;
        ring.radius = CreepDefinition.wizardRange;
        ring.thickness = 0.06f;
        ring.color = f.creep.type == _CreepType.Wizard_Shield ? TraitEffects.ShieldCyan : TraitEffects.RageRed;
        auraRing = ring;
    }

    public override void OnPlaced()
    {
        if (auraRing != null) auraRing.radius = wizRange;
        scan = RestartRoutine(scan, (scanBody ??= new ScanLoop(this)).Begin());
    }

    /// <summary>For the wizard's whole life: the neighbours buffed, then a wait of <see cref="ScanInterval"/>.</summary>
    private sealed class ScanLoop(WizardAura aura) : RoutineBody
    {
        public override bool MoveNext()
        {
            aura.BuffNeighbours();
            Current = Wait.Seconds(ScanInterval);
            return true;
        }
    }

    private void BuffNeighbours()
    {
        bool shield = Shield;
        var list = TraitScan.CreepsNear(creep, wizRange);
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!TraitScan.Near(creep, u, wizRange) || u.destroyed) continue;
            var carried = u.activeEffect;
            if (shield ? carried.hasShieldWizardBuff : carried.hasRageWizardBuff) continue;
            // The unit's effect operation: an entry with ID 99 is refreshed, else the buff is laid.
            if (!u.RefreshEffect(Effect.WizardBuffID, wizDuration)) u.ApplyEffect(Effect.WizardBuff(wizDuration, shield));
        }
        list.Clear();
    }

    protected override void Update()
    {
        if (auraRing == null) return;
        float a = 0.22f + 0.1f * MathF.Sin(Time.time * 4f);
        auraRing.color = auraRing.color with { W = a };
    }
}
