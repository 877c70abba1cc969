using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The visuals of the special creeps and bosses: procedural particle bursts (drawn by the host from their kind) and the
/// wizard buffs' marks under a creep's feet. Templates are made once and shared by every creep template.
/// </summary>
internal static class TraitEffects
{
    public static readonly Vector4 HealGreen = new(0.45f, 1f, 0.5f, 1f);
    public static readonly Vector4 ShieldCyan = new(0.5f, 0.9f, 1f, 1f);
    public static readonly Vector4 RageRed = new(1f, 0.35f, 0.2f, 1f);
    public static readonly Vector4 WarpViolet = new(0.75f, 0.5f, 1f, 1f);
    public static readonly Vector4 Hazard = new(1f, 0.6f, 0.2f, 1f);
    public static readonly Vector4 JamBlue = new(0.75f, 0.85f, 1f, 1f);
    public static readonly Vector4 TaintGreen = new(0.55f, 1f, 0.35f, 1f);
    public static readonly Vector4 MawRed = new(0.8f, 0.25f, 0.35f, 1f);

    public const string ShieldBuffSprite = "fx/buff_shield", RageBuffSprite = "fx/buff_rage", FuseSprite = "fx/fuse";

    /// <summary>The templates, made once per program run.</summary>
    private sealed class RunTemplates
    {
        public readonly Dictionary<string, GameObject> bursts = new();
    }

    private static RunTemplates Run => World.Current.RunState.Get<RunTemplates>();

    /// <summary>A one-shot burst of <paramref name="kind"/> ("ring", "rise", "implode", "heal", "sparks", "steam", "explosion").</summary>
    public static VisualObject Burst(string kind, Vector4 color, float size, float duration)
    {
        string key = kind + "@" + color + "/" + size + "/" + duration;
        var bursts = Run.bursts;
        if (!bursts.TryGetValue(key, out var template))
        {
            template = GameObject.CreateTemplate("SpecialFx_" + kind);
            template.layer = VisualObject.EffectLayer;
            var b = template.AddComponent<ParticleBurst>();
            b.kind = kind;
            b.color = color;
            b.size = size;
            b.duration = duration;
            if (kind == "ring") b.sortingLayer = SortingLayer.Roads;
            bursts[key] = template;
        }
        return new VisualObject { obj = template, duration = duration };
    }

    /// <summary>A looping burst under <paramref name="parent"/> that waits to be played (the juggernaut's regeneration glow).</summary>
    public static ParticleBurst Loop(Transform parent, string name, string kind, Vector4 color, float size, float duration)
    {
        var b = GameObject.CreateChild(name, parent).AddComponent<ParticleBurst>();
        b.kind = kind;
        b.color = color;
        b.size = size;
        b.duration = duration;
        b.loop = true;
        b.playOnAwake = false;
        return b;
    }

    /// <summary>The mark a creep under a wizard's buff wears at its feet, a switched-off child of its template (so a buff
    /// coming and going makes nothing): a smooth cyan ring (shield) or a red saw ring (rage).</summary>
    public static GameObject BuffMark(Transform creep, bool shield, float width)
    {
        var go = GameObject.CreateChild(shield ? "ShieldBuffMark" : "RageBuffMark", creep);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = shield ? ShieldBuffSprite : RageBuffSprite;
        r.sortingLayer = SortingLayer.Roads;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.size = new Vector2(width, width);
        go.SetActive(false);
        return go;
    }
}
