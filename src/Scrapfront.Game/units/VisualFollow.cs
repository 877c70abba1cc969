using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A visual that rides on a unit for its life (a stun over a head, sparks on a charged creep); it goes back to
/// its pool early when the unit goes. Each frame after the units have moved it takes the unit's position.</summary>
public sealed class VisualFollow : Component
{
    /// <summary>Degrees a second the sprite turns in the screen plane.</summary>
    public float spin;

    [NotCloned] private SpriteRenderer? sprite;
    [NotCloned] private Transform? target;
    [NotCloned] private Vector3 offset;

    public void Follow(Transform t, Vector3 at)
    {
        target = t;
        offset = at;
        transform.position = t.position + at;
    }

    protected override void LateUpdate()
    {
        var t = target;
        if (t == null) return;
        var go = t.gameObject;
        if (GameObject.IsNull(go) || !go.activeInHierarchy)
        {
            target = null;
            ObjectPoolManager.Unspawn(gameObject);
            return;
        }
        transform.position = t.position + offset;
        if (spin == 0f) return;
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.rotation += spin * Time.deltaTime;
    }

    protected override void OnDisable() => target = null;
}
