using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Templates of the short-lived visuals: a sprite on the effects layer (flashes fade as they go), made once per program
/// run and shared by sprite id.
/// </summary>
public static class EffectTemplates
{
    private sealed class RunCache { public readonly Dictionary<string, GameObject> templates = new(); }

    /// <summary>A projectile sprite that flies with its shot; null for an empty id.</summary>
    public static GameObject? Projectile(string sprite) => Get(sprite, 0.5f, SortingLayer.Effects, 0f, 0f);

    /// <summary>A flash or impact of <paramref name="size"/> world units across that fades over <paramref name="life"/> seconds.</summary>
    public static GameObject? Flash(string sprite, float size, float life) => Get(sprite, size, SortingLayer.Effects, life, 0.4f);

    /// <summary>A mark of <paramref name="size"/> world units across on the ground under the units, dying down over
    /// <paramref name="life"/> seconds (burning ground).</summary>
    public static GameObject? Decal(string sprite, float size, float life) => Get(sprite, size, SortingLayer.Roads, life, 0f);

    /// <summary>A mark of <paramref name="size"/> world units that rides on a unit (<see cref="VisualObject.SpawnOn"/>) and
    /// fades over <paramref name="life"/> seconds, turning <paramref name="spin"/> degrees a second.</summary>
    public static GameObject? Riding(string sprite, float size, float life, float spin = 0f) =>
        Get(sprite, size, SortingLayer.Effects, life, 0f, spin, true);

    private static GameObject? Get(string sprite, float size, int layer, float life, float grow, float spin = 0f, bool riding = false)
    {
        if (sprite.Length == 0) return null;
        string key = sprite + "@" + size + "/" + layer + "/" + life + (riding ? "/riding" + spin : "");
        var cache = World.Current.RunState.Get<RunCache>().templates;
        if (cache.TryGetValue(key, out var go)) return go;
        go = GameObject.CreateTemplate(key);
        go.layer = VisualObject.EffectLayer;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = layer;
        r.size = new Vector2(size, size);
        r.pivot = new Vector2(0.5f, 0.5f);
        if (life > 0)
        {
            var fade = go.AddComponent<VisualFade>();
            fade.life = life;
            fade.grow = grow;
        }
        if (riding) go.AddComponent<VisualFollow>().spin = spin;
        cache[key] = go;
        return go;
    }
}
