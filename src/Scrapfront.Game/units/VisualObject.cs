using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A short-lived visual a component shows: which template, whether it returns by itself, and after how long.</summary>
[Copyable]
public class VisualObject
{
    /// <summary>Layer of effects (shots, impacts, flashes).</summary>
    public const int EffectLayer = Layers.Effect;

    public GameObject? obj;
    public bool autoDestroy = true;
    public float duration = 1.5f;

    public void Spawn(Vector3 pos, bool effectLayer) => Spawn(pos, Quaternion.Identity, effectLayer);

    /// <summary>Takes a clone of <see cref="obj"/> from the object pool; nothing happens without a template.</summary>
    public void Spawn(Vector3 pos, Quaternion rot, bool effectLayer)
    {
        if (obj == null) return;
        var clone = ObjectPoolManager.Spawn(obj, pos, rot, autoDestroy ? duration : -1f);
        if (clone != null && effectLayer) SetLayerRecursively(clone.transform, EffectLayer);
    }

    /// <summary>As <see cref="Spawn(Vector3, bool)"/> on the effects layer, riding on <paramref name="t"/> at
    /// <paramref name="offset"/> when the template carries a <see cref="VisualFollow"/>.</summary>
    public void SpawnOn(Transform t, Vector3 offset)
    {
        if (obj == null) return;
        var clone = ObjectPoolManager.Spawn(obj, t.position + offset, Quaternion.Identity, autoDestroy ? duration : -1f);
        if (clone == null) return;
        SetLayerRecursively(clone.transform, EffectLayer);
        clone.GetComponent<VisualFollow>()?.Follow(t, offset);
    }

    public VisualObject Clone() => new() { obj = obj, autoDestroy = autoDestroy, duration = duration };

    public static void SetLayerRecursively(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayerRecursively(t.GetChild(i), layer);
    }
}
