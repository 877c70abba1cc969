using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Suicider: every 0.2 s of game time it looks for the first active troop within <see cref="suicideRange"/>; next to one
/// it blows up, hitting that troop (and, with a splash radius, every other troop closer than it) with its damage, and
/// dies as a kill. One that never meets a troop walks on to the end like any creep. Per frame: its fuse light blinks.
/// </summary>
[TraitName("Suicider")]
public sealed class SuiciderFuse : CreepTrait
{
    public const float CheckInterval = 0.2f;

    public float suicideRange = 0.5f;
    /// <summary>The blast.</summary>
    public VisualObject suiciderEffect = new();
    /// <summary>The lit fuse on its back.</summary>
    public SpriteRenderer? fuseLight;

    [NotCloned, KeptOnReuse] private Routine? fuse;
    [NotCloned, KeptOnReuse] private FuseLoop? fuseBody;

    public override void Read(CreepTraitFields f)
    {
        suicideRange = f.Float("suicideRange", suicideRange, 0, CreepTraitFields.MaxReach);
        suiciderEffect = TraitEffects.Burst("explosion", TraitEffects.Hazard, 1.1f, 0.5f);
        var light = GameObject.CreateChild("Fuse", f.root.Find("Body") ?? f.root).AddComponent<SpriteRenderer>();
        light.sprite = TraitEffects.FuseSprite;
        light.pivot = new Vector2(0.5f, 0.5f);
        light.offset = new Vector2(0, f.size.Y * 0.95f);
        light.size = new Vector2(0.22f, 0.22f);
        light.sortingOrder = 2;
        fuseLight = light;
    }

    public override void OnPlaced() => fuse = RestartRoutine(fuse, (fuseBody ??= new FuseLoop(this)).Begin());

    /// <summary>Every <see cref="CheckInterval"/>: next to a troop it blows up, and the fuse is out.</summary>
    private sealed class FuseLoop(SuiciderFuse owner) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (!owner.creep.destroyed && owner.FirstTroopInReach() is { } troop)
            {
                owner.Blow(troop);
                Current = null;
                return false;
            }
            Current = Wait.Seconds(CheckInterval);
            return true;
        }
    }

    protected override void Update()
    {
        if (fuseLight != null) fuseLight.color = fuseLight.color with { W = MathF.Sin(Time.time * 18f) > -0.2f ? 1f : 0.25f };
    }

    private Unit? FirstTroopInReach()
    {
        var troops = TowerManager.GetActiveTroopList();
        for (int i = 0; i < troops.Count; i++)
        {
            var t = troops[i];
            if (!Component.IsNull(t) && !t.destroyed && Vector3.Distance(t.GetPos(), creep.GetPos()) <= suicideRange) return t;
        }
        return null;
    }

    private void Blow(Unit troop)
    {
        var c = creep;
        c.AnimPlayAttack(troop.GetPos().X - c.GetPos().X);
        float dmg = c.GetDamageMin(), shieldMul = c.GetDamageMax();
        troop.ApplyAttack(dmg, shieldMul);
        float aoe = c.GetAOE();
        if (aoe > 0)
        {
            var list = TraitScan.ActiveTroops();
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (t == troop || Component.IsNull(t) || Vector3.Distance(t.GetPos(), c.GetPos()) >= aoe) continue;
                t.ApplyAttack(dmg, shieldMul);
            }
            list.Clear();
        }
        suiciderEffect.Spawn(c.GetPos(), true);
        AudioEvents.Play(AudioEvents.SuicideBlast, c.GetPos());
        c.destroyed = true;
        c.UnitDestroyed();
    }
}
