/*
 * Keeps an object's placement as local values in a tree of parents and children. World values are
 * worked out on each read by climbing the parents, so moving a parent shows in its descendants at
 * once, and the world setters convert back into the parent's frame. SetParent and Detach change
 * parentT and the parent's child list together, since upward walks use the one and lookups of
 * children the other.
 */
using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>Placement of an object: local position, rotation and scale relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parentT;

    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public string name => gameObject.name;
    public Transform? parent => parentT;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// Hands out the live list, so a change made through it would leave parentT out of step.
    /// </summary>
    internal List<Transform> ChildList => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentT != null) t = t.parentT;
            return t;
        }
    }

    public Vector3 position
    {
        get => parentT == null ? localPosition : parentT.TransformPoint(localPosition);
        set => localPosition = parentT == null ? value : parentT.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentT == null ? localRotation : parentT.rotation * localRotation;
        set => localRotation = parentT == null ? value : Quaternion.Inverse(parentT.rotation) * value;
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotations in between, so it is inexact under a turned
    /// parent with uneven scale.
    /// </summary>
    public Vector3 lossyScale => parentT == null ? localScale : parentT.lossyScale * localScale;

    /// <summary>Rotation about the vertical axis in degrees (0 faces +z, 90 faces +x).</summary>
    public float yaw
    {
        get => Maths.YawOf(rotation);
        // Replaces the whole world rotation, so any pitch or roll is lost.
        set => rotation = Maths.FromYaw(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>
    /// Scales, then turns, then moves: at (10, 0, 0) with yaw 90 and scale 2, local (0, 0, 1)
    /// becomes (12, 0, 0). InverseTransformPoint undoes these steps in reverse order.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => position + Vector3.Transform(local * lossyScale, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = lossyScale;
        var local = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        return new Vector3(Div(local.X, s.X), Div(local.Y, s.Y), Div(local.Z, s.Z));
    }

    /// <summary>
    /// An axis scaled to zero has no inverse, so it yields 0 instead of infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }

    /// <summary>Turns to look at a point, about the vertical axis only.</summary>
    public void LookAtFlat(Vector3 point)
    {
        var d = point - position;
        // A point straight above or below gives no heading, so the rotation stays as it is.
        if (d.X * d.X + d.Z * d.Z < 1e-10f) return;
        rotation = Maths.FromYaw(MathF.Atan2(d.X, d.Z) * Maths.Rad2Deg);
    }

    /// <summary>Re-parents this transform. With <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        // Refuses a loop, which would keep root and the world getters from ever ending. Both
        // checks run before any change, so a throw leaves the tree intact.
        for (var p = newParent; p != null; p = p.parentT)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant.");
        if (newParent != null && newParent.gameObject.IsTemplate != gameObject.IsTemplate)
            throw new InvalidOperationException($"Cannot mix template and live objects ('{name}' under '{newParent.name}').");

        // Read before the links change, because these values are computed through the old parent.
        var wp = position; var wr = rotation; var ws = lossyScale;
        parentT?.children.Remove(this);
        parentT = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // These setters now convert through the new parent.
            position = wp; rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // World scale has no setter, so it is divided out here: 2 under a parent of scale 4
            // becomes 0.5.
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        gameObject.OnParentChanged();
    }

    /// <summary>Leaves the parent without any placement or activation update (the object is being removed).</summary>
    internal void Detach()
    {
        // Local values stay untouched, so they read as world values afterwards; this object's own
        // children remain attached.
        parentT?.children.Remove(this);
        parentT = null;
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string childName)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].name == childName) return children[i];
        return null;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentT) if (t == other) return true;
        return false;
    }
}
