using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// How each creep type is drawn: the size of its body sprite in world units, how high a flyer floats, and the
/// sprite ids of its clips ("creep/&lt;art&gt;/&lt;clip&gt;/&lt;frame&gt;"). The creep templates and the art painter share it.
/// </summary>
public static class CreepLooks
{
    public const string ShieldSprite = "creep/shield";
    public const string ShadowSprite = "creep/shadow";

    /// <summary>The clips every creep type has, with their frame counts.</summary>
    public static readonly (string clip, int frames, bool loop)[] Clips =
    {
        ("move", 4, true), ("idle", 2, true), ("attack", 3, false), ("hit", 2, false), ("destroyed", 4, false),
    };

    /// <summary>Body sprite size (width, height) in world units.</summary>
    public static Vector2 Size(_CreepType type) => type switch
    {
        _CreepType.Melee or _CreepType.MeleeS => new(0.72f, 0.8f),
        _CreepType.Runner or _CreepType.RunnerS => new(0.9f, 0.54f),
        _CreepType.Flyer or _CreepType.FlyerS => new(0.8f, 0.62f),
        _CreepType.Range or _CreepType.Range_Shield => new(0.76f, 0.8f),
        _CreepType.Wizard_Shield or _CreepType.Wizard_Rage => new(0.64f, 0.98f),
        _CreepType.Suicider => new(0.62f, 0.66f),
        _CreepType.WarPlane => new(1.05f, 0.66f),
        _CreepType.Disruptor or _CreepType.Corrupter => new(0.78f, 0.82f),
        _CreepType.Carrier => new(1.0f, 0.74f),
        _CreepType.Generator => new(0.7f, 0.88f),
        _CreepType.Healer => new(0.7f, 0.82f),
        _CreepType.Teleporter => new(0.76f, 0.8f),
        _CreepType.Boss_Factory => new(2.0f, 1.8f),
        _CreepType.Boss_Juggernaut => new(1.8f, 1.7f),
        _CreepType.Boss_Hydra => new(1.9f, 1.5f),
        _ => new(1.9f, 1.7f),
    };

    /// <summary>Height a flyer's body floats above its ground shadow.</summary>
    public static float Hover(_CreepType type) => type switch
    {
        _CreepType.Flyer or _CreepType.FlyerS => 0.55f,
        _CreepType.WarPlane => 0.7f,
        _ => 0f,
    };

    public static string Frame(string art, string clip, int frame) => "creep/" + art + "/" + clip + "/" + frame;

    /// <summary>Art of its own for templates that share a type (their "art" in creeps/creeps.json), with that type: the
    /// hydra's heads carry as many heads as they split into, so the pieces of a hydra can be counted.</summary>
    public static readonly (string art, _CreepType type)[] ExtraArt =
    {
        ("Boss_Hydra_Head", _CreepType.Boss_Hydra), ("Boss_Hydra_Head_Small", _CreepType.Boss_Hydra),
    };

    /// <summary>The display icon of a creep type.</summary>
    public static string Icon(_CreepType type) => "icon/creep_" + type;

    /// <summary>The large picture of a creep type (the tutorial's new-creep page).</summary>
    public static string Portrait(_CreepType type) => "icon/creep_" + type + "_portrait";
}
