using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Juggernaut: each frame it asks whether it stands at an unused juggernaut point of the level; there it stops for
/// <see cref="juggerRegenDuration"/> seconds facing the point's way, regenerating <see cref="juggerRegenRate"/> hit points a
/// second and taking no damage, then walks on to the next. A level without points just keeps asking.
/// </summary>
[TraitName("Boss_Juggernaut")]
public sealed class JuggernautRegen : CreepTrait
{
    /// <summary>Stun that holds it still (and keeps it from attacking) while it stands.</summary>
    public const float StandStun = 10f;

    /// <summary>Played while it regenerates.</summary>
    public ParticleBurst? juggerRegenEffect;
    public float juggerRegenRate = 30f;
    public float juggerRegenDuration = 2f;

    [NotCloned, KeptOnReuse] private Routine? regen;
    [NotCloned, KeptOnReuse] private RegenLoop? regenBody;
    /// <summary>It stands at a point now.</summary>
    [NotCloned] public bool regenerating;

    public override void Read(CreepTraitFields f)
    {
        juggerRegenRate = f.Float("juggerRegenRate", juggerRegenRate, 0, CreepTraitFields.MaxRate);
        juggerRegenDuration = f.Float("juggerRegenDuration", juggerRegenDuration, 0, CreepTraitFields.MaxSeconds);
        juggerRegenEffect = TraitEffects.Loop(f.root, "RegenGlow", "regen", TraitEffects.HealGreen, f.size.X, 1f);
    }

    public override void OnPlaced() => regen = RestartRoutine(regen, (regenBody ??= new RegenLoop(this)).Begin());

    /// <summary>Stops at the point it reached, facing the point's way, immune; the facing it had before.</summary>
    private float Stand()
    {
        var c = creep;
        c.AnimPlayUnique();
        regenerating = true;
        float scale = c.FacingScale;
        c.FacingScale = JuggernautPoint.GetTriggerPointDir();
        c.holdFacing = true;
        juggerRegenEffect?.Play();
        AudioEvents.Play(AudioEvents.JuggernautRegen, c.GetPos());
        c.agent!.speed = 0;
        c.stun = StandStun;
        c.dmgImmunity = true;
        return scale;
    }

    private void WalkOn(float scale)
    {
        var c = creep;
        c.holdFacing = false;
        c.FacingScale = scale;
        c.agent!.speed = c.GetSpeed();
        c.stun = 0;
        c.dmgImmunity = false;
        juggerRegenEffect?.Stop();
        regenerating = false;
    }

    /// <summary>Per frame: waits to stand at a point (state 0), then regenerates for the duration (state 1) and walks on;
    /// over when no point is left.</summary>
    private sealed class RegenLoop(JuggernautRegen owner) : RoutineBody
    {
        private float elapsed, scale;

        public override bool MoveNext()
        {
            var c = owner.creep;
            float duration = owner.juggerRegenDuration;
            while (true)
            {
                if (state == 0)
                {
                    if (!JuggernautPoint.Check(c.GetPos())) { Current = null; return true; }
                    scale = owner.Stand();
                    elapsed = 0;
                    state = 1;
                }
                else
                {
                    float dt = MathF.Min(Time.deltaTime, duration - elapsed);
                    elapsed += dt;
                    c.hp = MathF.Min(c.hp + dt * owner.juggerRegenRate, c.GetFullHP());
                }
                if (elapsed < duration) { Current = null; return true; }
                owner.WalkOn(scale);
                state = 0;
                if (!JuggernautPoint.HasMorePoint()) { Current = null; return false; }
            }
        }
    }
}
