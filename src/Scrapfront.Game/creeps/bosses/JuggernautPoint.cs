using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A marked point of a level where a juggernaut stops to regenerate, facing <see cref="direction"/>. The level's points
/// are listed when they are created; the whole list goes when any point is removed (the scene changes). The list and the
/// facing of the point that triggered last belong to the scene.
/// </summary>
public sealed class JuggernautPoint : Component
{
    /// <summary>A juggernaut closer than this to the trigger point stops there.</summary>
    public const float TriggerDistance = 0.25f;

    /// <summary>Where the juggernaut must pass; the point's own position when none.</summary>
    public Transform? triggerPoint;
    /// <summary>Horizontal facing (x-scale, +1 or -1) the juggernaut takes while it regenerates here.</summary>
    public float direction = 1f;
    public bool triggered;

    /// <summary>The scene's points and last facing.</summary>
    private sealed class SceneStatics
    {
        public readonly List<JuggernautPoint> items = new();
        public float lastDir = 1f;
    }

    private static SceneStatics S => World.Current.SceneState.Get<SceneStatics>();

    /// <summary>Every point of the level (used points stay listed).</summary>
    public static List<JuggernautPoint> itemList => S.items;
    public static float lastTriggerPointDir { get => S.lastDir; set => S.lastDir = value; }

    protected override void Awake() => itemList.Add(this);

    protected override void OnDestroy()
    {
        itemList.Clear();
        lastTriggerPointDir = 1f;
    }

    /// <summary>The first unused point within reach of <paramref name="pos"/> is used up: true, and its facing is kept.</summary>
    public static bool Check(Vector3 pos)
    {
        var list = itemList;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (p.triggered || Vector3.Distance(p.GetTriggerPos(), pos) >= TriggerDistance) continue;
            p.Trigger();
            lastTriggerPointDir = p.direction;
            return true;
        }
        return false;
    }

    public static bool HasMorePoint() => itemList.Count > 0;
    public static float GetTriggerPointDir() => lastTriggerPointDir;
    public Vector3 GetTriggerPos() => triggerPoint != null ? triggerPoint.position : transform.position;
    public void Trigger() => triggered = true;
}
