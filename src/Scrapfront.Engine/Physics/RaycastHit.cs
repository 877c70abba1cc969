using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>What a ray cast hit.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Transform transform;
    /// <summary>Where the ray meets the collider's height.</summary>
    public Vector3 point;
}
