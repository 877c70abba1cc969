/*
 * Hands out the troop effects, building the particle template of a kind on first access and
 * keeping it in the world's run state for later ones.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The short visuals of troops: a steam puff where they appear and relocate, gold sparks, the explosion.</summary>
internal static class TroopEffects
{
    public static VisualObject Steam => Make(ref Run.steam, "steam", 0.45f, new Vector4(1f, 1f, 1f, 0.9f), 0.5f);
    public static VisualObject Gold => Make(ref Run.gold, "sparks", 0.5f, Unit.goldColor, 0.5f);
    public static VisualObject Explosion => Make(ref Run.explosion, "explosion", 0.5f, Vector4.One, 1.5f);

    /// <summary>The templates, made once per program run.</summary>
    private sealed class RunTemplates { public GameObject? steam, gold, explosion; }

    private static RunTemplates Run => World.Current.RunState.Get<RunTemplates>();

    /// <summary>
    /// The template comes in by reference so that the new object lands in the run state's field.
    /// Color and size matter only on the call that builds it.
    /// </summary>
    private static VisualObject Make(ref GameObject? template, string kind, float duration, Vector4 color, float size)
    {
        if (template == null)
        {
            template = GameObject.CreateTemplate("TroopFx_" + kind);
            template.layer = VisualObject.EffectLayer;
            var burst = template.AddComponent<ParticleBurst>();
            burst.kind = kind;
            burst.duration = duration;
            burst.color = color;
            burst.size = size;
        }
        // The wrapper is new on each call while the template inside is shared, so changing the
        // template changes the effect for all its users.
        return new VisualObject { obj = template, duration = duration };
    }
}
