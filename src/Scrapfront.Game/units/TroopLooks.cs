using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// How troops are drawn: the kinds of soldier, the clips every kind has, the body size and the sprite ids
/// ("troop/&lt;kind&gt;/&lt;clip&gt;/&lt;frame&gt;"). The troop templates and the art painter share it.
/// </summary>
public static class TroopLooks
{
    public const string ShadowSprite = "troop/shadow";
    /// <summary>Marks of the industrial buffs: damage, healing, protection.</summary>
    public const string BuffDmgSprite = "fx/buff_dmg", BuffHealSprite = "fx/buff_heal", BuffReducSprite = "fx/buff_reduc";

    /// <summary>The soldier kinds: two barracks levels, the two advanced barracks and the two reinforcements.</summary>
    public static readonly string[] Kinds = { "Barrack1", "Barrack2", "ShockTroop", "Guardian", "ReinforceMelee", "ReinforceRanged" };

    /// <summary>The clips every kind has, with their frame counts.</summary>
    public static readonly (string clip, int frames, bool loop)[] Clips =
    {
        ("idle", 2, true), ("move", 4, true), ("attack", 3, false), ("hit", 2, false), ("destroyed", 4, false),
    };

    /// <summary>Body sprite size in world units: a soldier about 0.8 tall, with room for the weapon.</summary>
    public static readonly Vector2 Size = new(0.72f, 0.9f);

    public static string Frame(string kind, string clip, int frame) => "troop/" + kind + "/" + clip + "/" + frame;
}
