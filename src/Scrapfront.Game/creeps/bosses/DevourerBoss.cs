using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Devourer. The devourers of a level fight one at a time: 3 s after its release the first joins the active list
/// (it becomes a target); every later one stands stunned outside it until the one before it dies or arrives. In its
/// turn it swallows a creep that passes its mouth, or a troop that engages it, and regenerates from it; a swallow puts
/// it on cooldown (3 s after a creep, 0.15 of that after a troop, never less than its attack clip). Per frame: the
/// cooldown. A devourer still waiting for its turn swallows nothing: its swallow would set it walking before its turn;
/// it is drawn faded until its turn.
/// </summary>
[TraitName("Boss_Devourer")]
public sealed class DevourerBoss : CreepTrait
{
    public const float EntranceDelay = 3f, WaitStun = 999990f, SwallowStun = 10f;
    /// <summary>The tint of a devourer waiting for its turn: a pale ghost of itself, not yet in play (nor a target).</summary>
    public static readonly Vector4 WaitingTint = new(0.7f, 0.74f, 0.9f, 0.5f);
    /// <summary>A creep closer than this to the mouth is swallowed.</summary>
    public const float MouthReach = 0.5f;
    /// <summary>Sorting order a swallowed unit's sprites are lifted to.</summary>
    public const int SwallowedOrder = 30;

    /// <summary>The mouth; the creep's own position when absent.</summary>
    public Transform? devourerTriggerPoint;
    /// <summary>Where a swallowed unit is held.</summary>
    public Transform? devourerTargetAttachPoint;
    /// <summary>The devourer released after this one (set by the spawner).</summary>
    [NotCloned] public Creep? devourerNextUnit;
    /// <summary>The first devourer of the level (set by the spawner).</summary>
    [NotCloned] public bool firstDevourer;
    /// <summary>The devourer before it is gone: its turn has come.</summary>
    [NotCloned] public bool woken;
    public float devourRegenDuration = 0.5f;
    public float devourRegenRate = 200f;
    public float devourerCD = 3f;
    public float devourCD;
    /// <summary>The gulp at the mouth.</summary>
    public VisualObject swallowEffect = new();
    /// <summary>The heal it takes from what it swallowed.</summary>
    public VisualObject healEffect = new();

    [NotCloned] private bool entered, joined;
    [NotCloned, KeptOnReuse] private Routine? entrance;
    [NotCloned, KeptOnReuse] private EntranceWait? entranceBody;

    public bool InTurn => firstDevourer || woken;

    public override void Read(CreepTraitFields f)
    {
        devourRegenDuration = f.Float("devourRegenDuration", devourRegenDuration, 0, CreepTraitFields.MaxSeconds);
        devourRegenRate = f.Float("devourRegenRate", devourRegenRate, 0, CreepTraitFields.MaxRate);
        devourerCD = f.Float("devourerCD", devourerCD, 0, CreepTraitFields.MaxSeconds);
        // Under the body, which flips to face the way the devourer goes (its sprite faces left).
        var body = f.root.Find("Body") ?? f.root;
        var reach = CreepTraitFields.MarkerReach;
        Vector2 mouth = f.Vec2("mouth", new Vector2(-0.7f, 0.45f), -reach, reach);
        devourerTriggerPoint = f.Marker(body, "Mouth", new Vector2(mouth.X, 0));
        devourerTargetAttachPoint = f.Marker(body, "Hold", f.Vec2("hold", mouth, -reach, reach));
        swallowEffect = TraitEffects.Burst("implode", TraitEffects.MawRed, 1.5f, 0.6f);
        healEffect = TraitEffects.Burst("heal", TraitEffects.HealGreen, f.size.Y, devourRegenDuration + 0.6f);
    }

    public bool IsOnCD() => devourCD > 0;
    public Vector3 GetTriggerPos() => devourerTriggerPoint != null ? devourerTriggerPoint.position : creep.GetPos();

    /// <summary>A fresh place in the chain (the spawner marks it after placing it).</summary>
    public override void OnPlaced()
    {
        firstDevourer = woken = entered = joined = false;
        devourerNextUnit = null;
        devourCD = 0;
    }

    /// <summary>The entrance, started by the spawner when it releases the devourer.</summary>
    public void SpawnDevourer() => entrance = RestartRoutine(entrance, (entranceBody ??= new EntranceWait(this)).Begin());

    private void Enter()
    {
        entered = true;
        if (InTurn) Join();
        else
        {
            creep.agent!.speed = 0;
            creep.stun = WaitStun;
            ShowWaiting(true);
        }
    }

    /// <summary>A devourer waiting for its turn is drawn faded, so it does not read as the one in play.</summary>
    private void ShowWaiting(bool waiting)
    {
        if (creep.animatorT?.GetComponent<SpriteRenderer>() is { } body) body.color = waiting ? WaitingTint : Vector4.One;
    }

    /// <summary><see cref="EntranceDelay"/> seconds, then the entrance is over.</summary>
    private sealed class EntranceWait(DevourerBoss owner) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (state == 0)
            {
                state = 1;
                Current = Wait.Seconds(EntranceDelay);
                return true;
            }
            owner.Enter();
            Current = null;
            return false;
        }
    }

    /// <summary>Its turn: it walks and can be targeted.</summary>
    private void Join()
    {
        if (joined || creep.destroyed) return;
        joined = true;
        ShowWaiting(false);
        SpawnManager.AddActiveUnit(creep);
        AudioEvents.Play(AudioEvents.BossEnter, creep.GetPos());
    }

    /// <summary>The devourer before this one died or arrived.</summary>
    public void Wake()
    {
        woken = true;
        if (!creep.gameObject.activeSelf) creep.gameObject.SetActive(true);
        // Woken before its entrance is over, it joins when the entrance ends.
        if (!entered) return;
        creep.stun = 0;
        Join();
    }

    public override void OnDeath() => DevourerDestroyed();
    public override void OnArrival() => DevourerDestroyed();

    /// <summary>Wakes the next devourer of the chain.</summary>
    public void DevourerDestroyed()
    {
        var next = devourerNextUnit;
        if (!Component.IsNull(next) && !next!.destroyed) next.GetComponent<DevourerBoss>()?.Wake();
    }

    protected override void Update()
    {
        if (devourCD > 0) devourCD -= Time.deltaTime;
    }

    /// <summary>Starts the swallow of <paramref name="unit"/> hosted on the devourer.</summary>
    public void DevourerDevour(Unit unit) => StartRoutine(Swallow(unit));

    /// <summary>The swallow: the devourer stands, holds the unit at its mouth while it bites, the unit is gone, and the
    /// devourer regenerates before it walks on.</summary>
    public IEnumerator Swallow(Unit u)
    {
        var d = creep;
        var prey = u.GetCreep();
        if (prey?.agent != null) prey.agent.enabled = false;
        u.enabled = false;

        d.agent!.speed = 0;
        d.stun = SwallowStun;
        d.dmgImmunity = true;
        devourCD = prey != null ? devourerCD : devourerCD * 0.15f;

        var attach = devourerTargetAttachPoint ?? d.GetT();
        Vector3 local = u.GetTargetPos() - u.GetPos();
        u.GetT().SetParent(attach, false);
        u.GetT().localPosition = local;

        float delay = d.clipAttack != null ? d.clipAttack.length : 0.1f;
        d.AnimPlayAttack(u.GetPos().X - d.GetPos().X);
        swallowEffect.Spawn(GetTriggerPos(), true);
        AudioEvents.Play(AudioEvents.DevourerSwallow, GetTriggerPos());
        u.DestroyedByDevourer();
        if (devourCD < delay) devourCD = delay;

        yield return null;
        u.SetSpriteSortingOrder(SwallowedOrder);
        if (u.sg != null && d.sg != null) u.sg.sortingOrder = d.sg.sortingOrder + 1;
        Vector3 scale = u.GetT().localScale;
        for (float t = 0; t < delay; t += Time.deltaTime)
        {
            if (!Component.IsNull(u)) u.GetT().localScale = scale * (1f - 0.7f * t / delay);
            yield return null;
        }
        if (!Component.IsNull(u)) GameObject.Destroy(u.GetObj());
        if (!Component.IsNull(d)) healEffect.Spawn(d.GetPos(), true);

        for (float t = 0; t < devourRegenDuration;)
        {
            if (Component.IsNull(d)) yield break;
            float dt = MathF.Min(Time.deltaTime, devourRegenDuration - t);
            t += dt;
            d.hp = MathF.Min(d.hp + dt * devourRegenRate, d.GetFullHP());
            yield return null;
        }
        if (Component.IsNull(d)) yield break;
        d.agent.speed = d.GetSpeed();
        d.stun = 0;
        d.dmgImmunity = false;
    }
}
