using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// How towers are drawn: sprite ids "tower/&lt;TowerType&gt;/&lt;level&gt;/&lt;part&gt;" (parts base, build, turret) and their sizes
/// in world units. The tower templates and the art painter share it.
/// </summary>
public static class TowerLooks
{
    public const string Base = "base", Build = "build", Turret = "turret";

    public static string Sprite(_TowerType type, int level, string part) => "tower/" + type + "/" + level + "/" + part;

    /// <summary>The build icon of a tower type (menus, tooltips).</summary>
    public static string Icon(_TowerType type) => "icon/tower/" + type;

    /// <summary>Icon of advanced perk <paramref name="idx"/> of <paramref name="type"/>: the select menu's button and the
    /// badge on a tower that owns it.</summary>
    public static string PerkIcon(_TowerType type, int idx) => "icon/perk/" + type + "/" + idx;

    /// <summary>Size of the perk badge in world units and where it sits on screen from the tower's foot.</summary>
    public static readonly Vector2 PerkBadgeSize = new(0.42f, 0.42f), PerkBadgeOffset = new(0.36f, 0.2f);

    public static Vector2 BaseSize(_TowerType type) => type switch
    {
        _TowerType.Command => new(1.9f, 1.9f),
        _TowerType.Mine => new(1.1f, 1.3f),
        _ => new(1.1f, 1.25f),
    };

    public static Vector2 TurretSize(_TowerType type) => type == _TowerType.Command ? new(0.95f, 0.95f) : new(0.8f, 0.8f);

    /// <summary>Height of the turret's pivot (its centre) above the ground.</summary>
    public static float TurretHeight(_TowerType type) => BaseSize(type).Y * 0.78f;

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
