/*
 * Runs two countdown timers that tint, fade and scale the shield sprite. The Play methods only set
 * a timer; UpdateShieldVisual, called from the creep's Update, does the drawing while the sprite
 * is visible. A burst takes precedence over a flash, and Init resets both through
 * ResetShieldVisual.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The shield bubble: a flash when hit, a burst when broken.
public partial class Creep
{
    public SpriteRenderer? shieldRenderer;
    public float shieldHitDur = 0.35f;
    public float shieldDestDur = 0.35f;
    public float shieldHit;
    public float shieldDestroyed;
    public Vector3 shieldScale;

    public override void PlayShieldHit()
    {
        // A hit during the burst is ignored, so no flash is left waiting behind it.
        if (shieldRenderer == null || shieldDestroyed > 0) return;
        shieldHit = shieldHitDur;
    }

    public override void PlayShieldDestroyed()
    {
        if (shieldRenderer == null) return;
        shieldDestroyed = shieldDestDur;
        shieldScale = shieldRenderer.transform.localScale;
    }

    /// <summary>Shows the bubble while the creep has shield points, resting at its normal tint (also after a recharge).</summary>
    public void ResetShieldVisual()
    {
        if (shieldRenderer == null) return;
        shieldHit = shieldDestroyed = 0;
        shieldRenderer.visible = sh > 0;
        shieldRenderer.color = new Vector4(1, 1, 1, 0.7f);
    }

    private void UpdateShieldVisual()
    {
        var r = shieldRenderer;
        if (r == null || !r.visible) return;
        float dt = Time.deltaTime;
        if (shieldDestroyed > 0)
        {
            shieldDestroyed -= dt;
            // k runs from 0 to 1 over the burst: 0.175 s into 0.35 s it is 0.5, giving alpha 0.35
            // and 1.25 times the stored scale.
            float k = Maths.Clamp01((shieldDestDur - shieldDestroyed) / shieldDestDur);
            r.color = new Vector4(1 - k, 1, 1, Maths.Lerp(0.7f, 0f, k));
            r.transform.localScale = shieldScale * Maths.Lerp(1f, 1.5f, k);
            if (shieldDestroyed <= 0)
            {
                r.visible = false;
                // Undoes the growth once hidden, so a recharged shield reappears at its stored
                // size.
                r.transform.localScale = shieldScale;
            }
        }
        else if (shieldHit > 0)
        {
            shieldHit -= dt;
            float k = Maths.Clamp01((shieldHitDur - shieldHit) / shieldHitDur);
            r.color = new Vector4(1 - k, 1, 1, Maths.Lerp(0.7f, 0.5f, k));
        }
    }
}
