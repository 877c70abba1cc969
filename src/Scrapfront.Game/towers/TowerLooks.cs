using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// How towers are drawn: sprite ids "tower/&lt;TowerType&gt;/&lt;level&gt;/&lt;part&gt;" (parts base, fire, build, turret; frames
/// after the first add "/&lt;n&gt;"), their frame counts and their sizes in world units. The tower templates and the art
/// painter share it.
/// </summary>
public static class TowerLooks
{
    public const string Base = "base", Fire = "fire", Build = "build", Turret = "turret";

    /// <summary>Frames of the idle loop (base), the firing clip (fire) and the scaffold rising (build; selling plays it
    /// backwards).</summary>
    public const int IdleFrames = 4, FireFrames = 3, BuildFrames = 4;

    public static string Sprite(_TowerType type, int level, string part) => "tower/" + type + "/" + level + "/" + part;

    /// <summary>The command center after a defeat, whatever its level.</summary>
    public static readonly string CommandWreck = "tower/" + _TowerType.Command + "/wreck";

    /// <summary>Frame <paramref name="frame"/> of a part; frame 0 is the part's own id.</summary>
    public static string Frame(_TowerType type, int level, string part, int frame) =>
        frame == 0 ? Sprite(type, level, part) : Sprite(type, level, part) + "/" + frame;

    public static int FrameCount(string part) => part switch { Base => IdleFrames, Fire => FireFrames, Build => BuildFrames, _ => 1 };

    /// <summary>The frame ids of a part in play order, or in reverse.</summary>
    public static string[] Frames(_TowerType type, int level, string part, bool reverse = false)
    {
        int n = FrameCount(part);
        var ids = new string[n];
        for (int i = 0; i < n; i++) ids[reverse ? n - 1 - i : i] = Frame(type, level, part, i);
        return ids;
    }

    /// <summary>The build icon of a tower type (menus, tooltips).</summary>
    public static string Icon(_TowerType type) => "icon/tower/" + type;

    /// <summary>Icon of advanced perk <paramref name="idx"/> of <paramref name="type"/>: the select menu's button and the
    /// badge on a tower that owns it.</summary>
    public static string PerkIcon(_TowerType type, int idx) => "icon/perk/" + type + "/" + idx;

    /// <summary>Size of the perk badge in world units and where it sits on screen from the tower's foot.</summary>
    public static readonly Vector2 PerkBadgeSize = new(0.42f, 0.42f), PerkBadgeOffset = new(0.36f, 0.2f);

    /// <summary>How much larger than its painted size a tower is drawn in play: the player's buildings stand out from
    /// the scenery (the command center keeps its size).</summary>
    public const float HeroScale = 1.15f;

    public static float DrawScale(_TowerType type) => type == _TowerType.Command ? 1f : HeroScale;

    /// <summary>The size the art paints a tower's frames at, in world units (drawn <see cref="DrawScale"/> times larger).</summary>
    public static Vector2 BaseSize(_TowerType type) => type switch
    {
        _TowerType.Command => new(1.9f, 1.9f),
        _ => new(1.3f, 1.9f),
    };

    public static Vector2 TurretSize(_TowerType type) => type switch
    {
        _TowerType.Command => new(0.95f, 0.95f),
        _TowerType.Artillery or _TowerType.Gatling or _TowerType.Rocket => new(0.8f, 0.8f),
        _ => new(0.72f, 0.72f),
    };

    /// <summary>Height of the turret's pivot (its centre) above the ground: the top of the tower it stands on, which
    /// rises with the level (the mortar sits low in its pit, the gatling squats).</summary>
    public static float TurretHeight(_TowerType type, int level) => type switch
    {
        _TowerType.Command => BaseSize(type).Y * 0.78f,
        _TowerType.Artillery => 0.62f,
        _TowerType.Gatling => 0.95f,
        _TowerType.Rocket => 1.1f,
        _TowerType.Sniper => 1.42f,
        _TowerType.Electric => 1.5f,
        _TowerType.Industrial => 1.0f,
        _ => level >= 2 ? 1.12f : 0.96f,
    };

    /// <summary>Height of the tower's figure above the ground as drawn in play: the top of its turret.</summary>
    public static float FigureHeight(_TowerType type, int level) => (TurretHeight(type, level) + TurretSize(type).Y * 0.5f) * DrawScale(type);

    /// <summary>The levels a type is drawn at: 0-3 for the command center, 1-3 for mines, 1-2 for basic and 3 for advanced.</summary>
    public static int[] Levels(_TowerType type) => type switch
    {
        _TowerType.Command => new[] { 0, 1, 2, 3 },
        _TowerType.Mine => new[] { 1, 2, 3 },
        _TowerType.Arrow or _TowerType.Cannon or _TowerType.Science or _TowerType.Barrack => new[] { 1, 2 },
        _ => new[] { 3 },
    };

    public static bool HasTurret(_TowerType type) =>
        Tower.IsArrowKind(type) || Tower.IsCannonKind(type) || type == _TowerType.Command;
}
