using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The level scene's data and the objects built from it, for the parts that place things on the level.</summary>
public sealed class LevelInfo : Scrapfront.Engine.Component
{
    public static LevelInfo? instance { get => SceneSlot<LevelInfo>.Value; set => SceneSlot<LevelInfo>.Value = value; }

    public LevelData data = new();
    public readonly List<Path> paths = new();
    public readonly List<BuildPoint> buildPoints = new();
    public Scrapfront.Engine.Transform? commandCenterPoint;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
