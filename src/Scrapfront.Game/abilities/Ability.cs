using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One ability of the level: free when its cooldown has run out, otherwise cast for its gold cost. A free cast starts the
/// cooldown; a paid cast leaves it running.
/// </summary>
[Copyable]
public class Ability
{
    public const string GameNotStart = "Game Not Start", InsufficientGold = "Insufficient gold", OnCooldown = "Ability's on cooldown";
    /// <summary>Colour of the "-cost" text a paid cast floats at its target.</summary>
    public static readonly Vector4 paidCastColor = new(1f, 0.9411765f, 0f, 1f);

    /// <summary>The artillery's cooldown; also the base of the artillery cooldown module's description.</summary>
    public const int artilleryBaseCD = 45;

    public int ID;
    public string icon = "";
    public string name = "Ability";
    public string desp = "description";
    public int cost;
    public float cooldown = 5f;
    public float currentCD;
    public _AbilityType type;
    public bool requireTargetSelect;
    /// <summary>The effect at a point of a path; false means the cast did not happen.</summary>
    public Func<Vector3, Path?, bool> ActivateCallback = NoEffect;

    public Ability() { }

    public Ability(_AbilityType t)
    {
        type = t;
        Setup();
    }

    private static bool NoEffect(Vector3 point, Path? path) => true;

    public void Setup()
    {
        if (type is _AbilityType.Artillery or _AbilityType.Reinforcement) icon = "icon/ability/" + type;
        switch (type)
        {
            case _AbilityType.Artillery:
                name = "火炮支援";
                desp = "发射炮弹，摧毁一个地区里的所有怪物。";
                cost = 60;
                cooldown = artilleryBaseCD;
                requireTargetSelect = true;
                ActivateCallback = AbilityManager.ArtilleryActivateCallback;
                break;
            case _AbilityType.Reinforcement:
                name = "增援部队";
                desp = ReinforcementDesp();
                cost = 40;
                cooldown = 30f;
                requireTargetSelect = true;
                ActivateCallback = AbilityManager.ReinforcementActivateCallback;
                break;
        }
    }

    /// <summary>The reinforcement's description for the troops it drops now (three with the Ranger perk).</summary>
    public static string ReinforcementDesp() => Command.HasRanger() ? "部署 3 名增援部队，攻击并阻挡敌人。" : "部署 2 名增援部队，攻击并阻挡敌人。";

    public bool IsReady() => currentCD <= 0f;

    /// <summary>"" when the ability can be cast now, otherwise why not.</summary>
    public string IsAvailable()
    {
        if (!SpawnManager.IsSpawnStarted()) return GameNotStart;
        if (currentCD > 0f)
        {
            if (!AbilityManager.canCastUsingGold) return OnCooldown;
            return GameControl.HasSufficientGold(cost) ? "" : InsufficientGold;
        }
        return "";
    }

    /// <summary>
    /// Casts at <paramref name="point"/> on <paramref name="path"/>: the effect runs first, then a cast during the cooldown
    /// pays its cost and a free cast starts the cooldown. False when the ability is not available or the effect refused.
    /// </summary>
    public bool Activate(Vector3 point, Path? path)
    {
        if (IsAvailable().Length > 0 || !ActivateCallback(point, path)) return false;
        if (AbilityManager.canCastUsingGold && currentCD > 0f)
        {
            GameControl.SpendGold(cost);
            FloatingText.Show(AmountTexts.Minus(cost), point, SpriteIds.Gold, paidCastColor);
        }
        else currentCD = StartingCooldown(cooldown, CommandModule.GetAbilitiesCDMod(), Command.HasAdvanceLogistic());
        return true;
    }

    /// <summary>The cooldown a free cast starts: less the abilities-cooldown module and 7 s with AdvanceLogistic (may be ≤ 0).</summary>
    public static float StartingCooldown(float cooldown, float moduleCut, bool advanceLogistic)
        => cooldown - moduleCut - (advanceLogistic ? AdvanceLogisticCut : 0f);

    public const float AdvanceLogisticCut = 7f;
}
