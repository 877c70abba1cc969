using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Boss_Juggernaut: each frame it asks whether it stands at an unused juggernaut point of the level; there it stops for
/// <see cref="juggerRegenDuration"/> seconds facing the point's way, regenerating <see cref="juggerRegenRate"/> hit points a
/// second and taking no damage, then walks on to the next. A level without points just keeps asking.
/// </summary>
public sealed class JuggernautRegen : CreepTrait
{
    /// <summary>Stun that holds it still (and keeps it from attacking) while it stands.</summary>
    public const float StandStun = 10f;

    /// <summary>Played while it regenerates.</summary>
    public ParticleBurst? juggerRegenEffect;
    public float juggerRegenRate = 30f;
    public float juggerRegenDuration = 2f;

    [NotCloned] private Routine? regen;
    /// <summary>It stands at a point now.</summary>
    [NotCloned] public bool regenerating;

    public override void OnPlaced() => regen = RestartRoutine(regen, Regenerate());

    private IEnumerator Regenerate()
    {
        var c = creep;
        while (true)
        {
            while (!JuggernautPoint.Check(c.GetPos())) yield return null;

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

            for (float elapsed = 0; elapsed < juggerRegenDuration;)
            {
                yield return null;
                float dt = MathF.Min(Time.deltaTime, juggerRegenDuration - elapsed);
                elapsed += dt;
                c.hp = MathF.Min(c.hp + dt * juggerRegenRate, c.GetFullHP());
            }

            c.holdFacing = false;
            c.FacingScale = scale;
            c.agent.speed = c.GetSpeed();
            c.stun = 0;
            c.dmgImmunity = false;
            juggerRegenEffect?.Stop();
            regenerating = false;
            if (!JuggernautPoint.HasMorePoint()) yield break;
        }
    }
}
