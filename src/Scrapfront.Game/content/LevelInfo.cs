namespace Scrapfront.Game;

/// <summary>The level scene's data and the objects built from it, for the parts that place things on the level.</summary>
public sealed class LevelInfo : Scrapfront.Engine.Component
{
    public static LevelInfo? instance;

    public LevelData data = new();
    public readonly List<Path> paths = new();
    public readonly List<BuildPointSlot> buildPoints = new();
    public Scrapfront.Engine.Transform? commandCenterPoint;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

/// <summary>A place where one tower can stand, as the level file gives it: position, mine-only, the troops' paths and rally point.</summary>
public sealed class BuildPointSlot : Scrapfront.Engine.Component
{
    public BuildPointData data = new();
    public Path? rendezvousPath;
    public Path? rendezvousPathAlt;
    public Scrapfront.Engine.Transform? rendezvousPointT;
}
