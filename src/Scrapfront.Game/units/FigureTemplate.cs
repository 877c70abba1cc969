using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Parts of a creep or troop template's object tree, and its clips read from the content.</summary>
internal static class FigureTemplate
{
    /// <summary>Range of a clip's length and of an attack's delay into its clip, in seconds.</summary>
    public const float MinClipSeconds = 0.01f, MaxClipSeconds = 10f;

    /// <summary>Small figures are still easy to tap.</summary>
    public const float MinTapRadius = 0.35f;

    /// <summary>
    /// The figure's pickable body on its object's layer: an upright post covering it from its foot to its top, so that a
    /// tap anywhere on the figure finds it before the road or a build point under it.
    /// </summary>
    public static void AddTapPost(Unit u, Vector2 size, float hover)
    {
        var tap = u.gameObject.AddComponent<Collider>();
        tap.radius = MathF.Max(MinTapRadius, size.X * 0.5f);
        float foot = MathF.Min(tap.radius, size.Y * 0.5f);
        tap.center = new Vector3(0, hover + foot, 0);
        tap.height = MathF.Max(0f, size.Y - 2f * foot);
        tap.upright = true;
    }

    /// <summary>"Anim" under <paramref name="parent"/>: the figure's sprite and its animator on the shared controller.</summary>
    public static void AddAnim(AnimatedUnit u, Transform parent, string sprite, Vector2 size, AnimatorController controller)
    {
        var anim = GameObject.CreateChild("Anim", parent);
        var renderer = anim.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.size = size;
        anim.AddComponent<Animator>().controller = controller;
        u.animatorT = anim.transform;
    }

    /// <summary>"Shadow" under <paramref name="parent"/>: a flat ellipse on the road layer.</summary>
    public static void AddShadow(Transform parent, string sprite, Vector2 size)
    {
        var shadow = GameObject.CreateChild("Shadow", parent).AddComponent<SpriteRenderer>();
        shadow.sprite = sprite;
        shadow.sortingLayer = SortingLayer.Roads;
        shadow.pivot = new Vector2(0.5f, 0.5f);
        shadow.size = size;
    }

    /// <summary>"TargetPoint" where shots aim, <paramref name="height"/> above the feet.</summary>
    public static void AddTargetPoint(Unit u, float height)
    {
        var targetPoint = GameObject.CreateChild("TargetPoint", u.transform).transform;
        targetPoint.localPosition = new Vector3(0, height, 0);
        u.targetPointT = targetPoint;
    }

    /// <summary>Each clip of <paramref name="kinds"/> takes its length from <paramref name="clips"/> and its frame ids from
    /// <paramref name="frame"/>; the up-facing clips are the same as the down-facing ones.</summary>
    public static void ReadClips(AnimatedUnit u, string art, DataNode clips, (string clip, int frames, bool loop)[] kinds,
        Func<string, string, int, string> frame)
    {
        foreach (var (clip, frames, loop) in kinds)
        {
            float length = clips.Float(clip, MinClipSeconds, MaxClipSeconds);
            var ids = new string[frames];
            for (int i = 0; i < frames; i++) ids[i] = frame(art, clip, i);
            var a = new AnimationClip(art + "_" + clip, length, ids, loop);
            switch (clip)
            {
                case "idle": u.clipIdle = u.clipIdleUp = a; break;
                case "move": u.clipMoveDown = u.clipMoveUp = a; break;
                case "attack": u.clipAttack = u.clipAttackUp = a; break;
                case "hit": u.clipHit = u.clipHitUp = a; break;
                case "destroyed": u.clipDestroyed = u.clipDestroyedUp = a; break;
            }
        }
    }
}
