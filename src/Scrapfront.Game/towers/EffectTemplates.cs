using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Templates of the short-lived visuals: a sprite on the effects layer, shared by sprite id.</summary>
public static class EffectTemplates
{
    private static readonly Dictionary<string, GameObject> cache = new();

    /// <summary>A projectile sprite that flies with its shot; null for an empty id.</summary>
    public static GameObject? Projectile(string sprite) => Get(sprite, 0.4f, new Vector2(0.5f, 0.5f));

    /// <summary>A flash or impact of <paramref name="size"/> world units across, standing on the ground.</summary>
    public static GameObject? Flash(string sprite, float size) => Get(sprite, size, new Vector2(0.5f, 0.5f));

    private static GameObject? Get(string sprite, float size, Vector2 pivot)
    {
        if (sprite.Length == 0) return null;
        string key = sprite + "@" + size;
        if (cache.TryGetValue(key, out var go)) return go;
        go = GameObject.CreateTemplate(key);
        go.layer = VisualObject.EffectLayer;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = SortingLayer.Effects;
        r.size = new Vector2(size, size);
        r.pivot = pivot;
        cache[key] = go;
        return go;
    }
}
