using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Steers its object across an open ground plane (no obstacles) straight towards <see cref="destination"/>
/// every fixed step: its speed approaches <see cref="speed"/> at <see cref="acceleration"/>, it stops once within
/// <see cref="stoppingDistance"/>, and with <see cref="updateRotation"/> it turns its yaw towards the way it moves
/// at <see cref="angularSpeed"/> degrees per second (0 = never turns). The object's height is kept.
/// </summary>
public sealed class NavAgent : Component
{
    public float speed = 3.5f;
    public float acceleration = 8f;
    public float angularSpeed = 120f;
    /// <summary>Kept for the callers' bookkeeping; the open plane has nothing to avoid.</summary>
    public float radius = 0.5f;
    public float stoppingDistance;
    public bool updateRotation = true;
    /// <summary>Holds the agent in place (velocity 0) while keeping its path.</summary>
    public bool isStopped;

    [NotCloned] private Vector3 target;
    [NotCloned] private bool pathSet;
    [NotCloned] private Vector3 currentVelocity;

    public Vector3 velocity => currentVelocity;
    public bool hasPath => pathSet;
    public bool pathPending => false;

    public Vector3 destination
    {
        get => pathSet ? target : transform.position;
        set => SetDestination(value);
    }

    /// <summary>Ground-plane distance left to the destination (0 without a path).</summary>
    public float remainingDistance => pathSet ? Maths.FlatDistance(transform.position, target) : 0f;

    public bool SetDestination(Vector3 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)) return false;
        target = point;
        pathSet = true;
        return true;
    }

    /// <summary>Drops the path; the agent stops at once.</summary>
    public void ResetPath()
    {
        pathSet = false;
        currentVelocity = Vector3.Zero;
    }

    /// <summary>Moves the object to <paramref name="position"/> at once, keeping the path and dropping the speed.</summary>
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        transform.position = position;
        currentVelocity = Vector3.Zero;
        return true;
    }

    protected override void OnDisable() => currentVelocity = Vector3.Zero;

    protected override void FixedUpdate() => Step(Time.deltaTime);

    internal void Step(float dt)
    {
        if (!pathSet || isStopped || dt <= 0) { currentVelocity = Vector3.Zero; return; }
        var pos = transform.position;
        float dx = target.X - pos.X, dz = target.Z - pos.Z;
        float dist = MathF.Sqrt(dx * dx + dz * dz);
        float room = dist - stoppingDistance;
        // Written so that NaN settings stop the agent instead of spreading into its position.
        if (!(room > 1e-5f) || !(speed > 0)) { currentVelocity = Vector3.Zero; return; }

        float current = currentVelocity.Length();
        float accel = acceleration > 0 ? acceleration : 0f;
        current = Maths.MoveTowards(current, speed, accel * dt);
        float step = MathF.Min(current * dt, room);
        var dir = new Vector3(dx / dist, 0f, dz / dist);
        transform.position = new Vector3(pos.X + dir.X * step, pos.Y, pos.Z + dir.Z * step);
        currentVelocity = dir * (step / dt);

        if (updateRotation && angularSpeed > 0)
        {
            float want = MathF.Atan2(dir.X, dir.Z) * Maths.Rad2Deg;
            float turn = DeltaAngle(transform.yaw, want);
            float max = angularSpeed * dt;
            transform.yaw += Math.Clamp(turn, -max, max);
        }
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
