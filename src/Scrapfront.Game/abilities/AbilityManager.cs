using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The level's abilities (Reinforcement, then Artillery): ticks their cooldowns every fixed step, runs the target
/// selection with the input controller and the ability menu, and casts. Cloned by the level controller from the
/// "AbilityManager" template; one per level scene, reached through static operations.
/// Partial files: AbilityManager.Reinforcement, AbilityManager.Artillery (the two effects).
/// </summary>
public sealed partial class AbilityManager : Component
{
    public const string StartGameFirst = "Start the game first!";

    /// <summary>Casting during the cooldown for gold is allowed.</summary>
    public static bool canCastUsingGold => true;
    public static AbilityManager? instance { get => Scene.instance; set => Scene.instance = value; }

    /// <summary>Ability <c>idx</c> waits for its target point, or none does (−1): the input controller and the menu follow.</summary>
    public static event Action<int>? onTargetSelectE { add => Scene.onTargetSelectE += value; remove => Scene.onTargetSelectE -= value; }
    /// <summary>Ability <c>idx</c> was cast or refused (its button starts its cooldown ring once the game runs).</summary>
    public static event Action<int>? onActivateE { add => Scene.onActivateE += value; remove => Scene.onActivateE -= value; }
    /// <summary>The abilities' prices changed.</summary>
    public static event Action? onCostChangedE { add => Scene.onCostChangedE += value; remove => Scene.onCostChangedE -= value; }

    private sealed class SceneStatics
    {
        public AbilityManager? instance;
        public Action<int>? onTargetSelectE, onActivateE;
        public Action? onCostChangedE;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public List<Ability> abilityList = new();
    /// <summary>Index of the ability waiting for its target point, or -1.</summary>
    public int abilityPendingTarget = -1;

    [NotCloned] private readonly Action<float> onCooldownCut, onCostCut;

    public AbilityManager()
    {
        onCooldownCut = CutCooldowns;
        onCostCut = CutCosts;
    }

    protected override void Awake()
    {
        instance = this;
        abilityList.Add(new Ability(_AbilityType.Reinforcement));
        abilityList.Add(new Ability(_AbilityType.Artillery));
    }

    protected override void OnEnable()
    {
        Command.onAbilityCooldownCutE += onCooldownCut;
        Command.onAbilityCostCutE += onCostCut;
    }

    protected override void OnDisable()
    {
        Command.onAbilityCooldownCutE -= onCooldownCut;
        Command.onAbilityCostCutE -= onCostCut;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Each fixed step: every cooling ability loses the step's time.</summary>
    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < abilityList.Count; i++)
            if (abilityList[i].currentCD > 0f) abilityList[i].currentCD -= dt;
    }

    // ---- queries -----------------------------------------------------------------------------------------------------------

    public static AbilityManager? GetInstance() => instance;
    public static IReadOnlyList<Ability> GetAbilityList() => instance?.abilityList ?? (IReadOnlyList<Ability>)Array.Empty<Ability>();

    public static Ability? GetAbility(int idx)
    {
        var list = GetAbilityList();
        return idx >= 0 && idx < list.Count ? list[idx] : null;
    }

    public static string GetAbilityName(int idx) => GetAbility(idx)?.name ?? "";

    /// <summary>The description; the reinforcement's follows the Ranger perk chosen since the level began.</summary>
    public static string GetAbilityDesp(int idx)
    {
        var a = GetAbility(idx);
        if (a == null) return "";
        if (a.type == _AbilityType.Reinforcement) a.desp = Ability.ReinforcementDesp();
        return a.desp;
    }

    public static float GetAbilityCD(int idx) => GetAbility(idx)?.currentCD ?? 0f;
    public static bool IsAbilityAvailable(int idx) => GetAbility(idx) is { } a && a.IsAvailable().Length == 0;
    public static int GetPendingTarget() => instance?.abilityPendingTarget ?? -1;

    // ---- selecting and casting ---------------------------------------------------------------------------------------------

    /// <summary>The ability menu's button: an ability needing a target waits for the player's tap on a path; another casts at once.</summary>
    public static void SelectAbility(int idx)
    {
        var m = instance;
        var a = GetAbility(idx);
        if (m == null || a == null) return;
        if (a.requireTargetSelect)
        {
            Scene.onTargetSelectE?.Invoke(idx); // the controller leaves a selection first, which must not drop the wait
            m.abilityPendingTarget = idx;
        }
        else
        {
            Scene.onTargetSelectE?.Invoke(-1);
            ActivateAbility(idx, Vector3.Zero, null);
        }
    }

    /// <summary>The input controller's tap on a path: the waiting ability is cast at <paramref name="point"/>.</summary>
    public static void AbilityTargetSelected(Vector3 point, Path? path)
    {
        var m = instance;
        if (m == null || m.abilityPendingTarget < 0) return;
        ActivateAbility(m.abilityPendingTarget, point, path);
    }

    /// <summary>Drops the ability waiting for its target.</summary>
    public static void ClearAbilitySelect()
    {
        if (instance != null) instance.abilityPendingTarget = -1;
        Scene.onTargetSelectE?.Invoke(-1);
    }

    /// <summary>Validates and casts; a refusal is told on the message line with the invalid-action sound.</summary>
    public static void ActivateAbility(int idx, Vector3 point, Path? path)
    {
        ReplayRecorder.Note(ReplayOp.Ability, idx, path != null ? LevelInfo.instance?.paths.IndexOf(path) ?? -1 : -1, point.X, point.Z);
        var m = instance;
        var a = GetAbility(idx);
        if (m == null || a == null) return;
        m.abilityPendingTarget = -1;
        if (!SpawnManager.IsSpawnStarted()) Refuse(StartGameFirst);
        else if (a.IsAvailable().Length > 0) Refuse(Ability.InsufficientGold);
        else if (a.Activate(point, path)) BattleStats.AbilityCast();
        Scene.onActivateE?.Invoke(idx);
    }

    private static void Refuse(string msg)
    {
        Notice.Show(msg, true);
        AudioManagerUI.InvalidAction();
    }

    /// <summary>AdvanceLogistic's unlock: every ability's remaining cooldown drops by 10 s.</summary>
    public static void ReduceAbilityCD() => instance?.CutCooldowns(Command.AdvanceLogisticInstantCut);

    /// <summary>ResourceManagement's unlock: every ability's cost is cut to 60 %, and the menu shows the new prices.</summary>
    public static void UpdateAbilityCost() => instance?.CutCosts(Command.ResourceManagementCostFactor);

    private void CutCooldowns(float seconds)
    {
        for (int i = 0; i < abilityList.Count; i++) abilityList[i].currentCD -= seconds;
    }

    private void CutCosts(float factor)
    {
        for (int i = 0; i < abilityList.Count; i++) abilityList[i].cost = (int)(abilityList[i].cost * factor);
        Scene.onCostChangedE?.Invoke();
    }
}
