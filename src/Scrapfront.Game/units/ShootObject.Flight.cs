using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Per-frame flight: straight shots home in, curved shots rise then bend down onto the target, beams fade out,
// invisible shots land after their delay.
public sealed partial class ShootObject
{
    protected override void Update()
    {
        if (pendingChain) { ContinueChain(); return; }
        if (!shooting) return;
        // A target that has left is forgotten at once: the shot goes on to where it last was.
        if (!Present(target)) target = null;
        float dt = Time.deltaTime;
        var t = thisT ?? transform;
        if (type == _Type.Invisible)
        {
            timeSinceShoot += dt;
            if (timeSinceShoot < duration) return;
            if (target != null) targetPos = target.GetPos();
            Hit();
            return;
        }

        if (target != null) targetPos = target.GetTargetPos();
        switch (type)
        {
            case _Type.Straight:
                LookAt(t, targetPos);
                Traverse(t, dt);
                break;
            case _Type.Curve:
                Bend(t, dt);
                break;
            case _Type.Beam:
                timeSinceShoot += dt;
                linePos[0] = t.position;
                linePos[1] = targetPos;
                if (line != null)
                {
                    line.SetPositions(linePos[0], linePos[1]);
                    line.width = startWidth * (1f - Maths.Clamp01(timeSinceShoot / duration));
                }
                if (timeSinceShoot >= duration) Hit();
                break;
        }
    }

    private void Bend(Transform t, float dt)
    {
        timeSinceShoot += dt;
        if (!curveStart)
        {
            if (timeSinceShoot < delayBeforeCurve) { Traverse(t, dt); return; }
            curveStart = true;
            timeSinceShoot = 0;
            eta = Vector3.Distance(t.position, targetPos) / speed;
            startingRot = t.rotation;
        }
        float k = eta > 0 ? Maths.Clamp01(timeSinceShoot / eta) : 1f;
        t.rotation = Quaternion.Slerp(startingRot, LookRotation(targetPos - t.position, t.rotation), k);
        Traverse(t, dt);
    }

    /// <summary>Moves forward along the shot's facing by at most the distance left; lands when nearly there.</summary>
    private void Traverse(Transform t, float dt)
    {
        if (projectileSprite != null) projectileSprite.rotation = ScreenFacing.Angle(t.forward, projectileSprite.rotation);
        float step = speed * dt;
        float d = Vector3.Distance(t.position, targetPos);
        t.position += t.forward * MathF.Min(step, d);
        if (d - step < LandDistance) Hit();
    }

    private static void LookAt(Transform t, Vector3 point) => t.rotation = LookRotation(point - t.position, t.rotation);

    /// <summary>The rotation whose forward (+z) points along <paramref name="dir"/>, no roll; <paramref name="fallback"/> for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 dir, Quaternion fallback)
    {
        float len = dir.Length();
        if (len < 1e-6f) return fallback;
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y / len, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
