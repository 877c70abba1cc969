/*
 * Keeps the colliders that Physics queries scan, filled and emptied by Collider's OnEnable and
 * OnDisable.
 */
namespace Scrapfront.Engine;

/// <summary>Enabled colliders of a world.</summary>
internal sealed class ColliderList : IWorldSystem
{
    internal readonly LiveList<Collider> list = new();

    public void Add(Collider c) => list.Add(c);
    /// <summary>
    /// Moves the last collider into the freed slot, so list order can change.
    /// </summary>
    public void Remove(Collider c) => list.Remove(c);

    void IWorldSystem.BeforeUpdate() { }
    void IWorldSystem.ReserveRoom(int components) => list.ReserveRoom(components);
    void IWorldSystem.AfterLateUpdate() { }
}
