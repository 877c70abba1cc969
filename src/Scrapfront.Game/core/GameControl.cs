/*
 * Runs one level from start to end: a component holds the run's numbers and state, and static
 * calls reach it through the scene's registered instance. Awake registers the component and clones
 * the ability manager; StartGame then moves the state to Playing, PauseGame and ResumeGame switch
 * it together with the time scale, and EndGame sets Over and raises the game-over event. Event
 * handlers sit in the scene state rather than on the component, while the difficulty sits in the
 * run state. Most static calls throw when no controller is registered.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// HasGameStarted tests only for "not Init", so it stays true while paused and after the end.
/// </summary>
public enum _GameState { Init = 0, Playing = 1, Paused = 2, Over = 3 }

/// <summary>
/// The controller of one level run: its state, gold, life and the scrap collected, the level's tier, flags and dialogues.
/// One per level scene, reached through static operations; only the difficulty outlives the scene.
/// </summary>
public sealed partial class GameControl : Component
{
    public const string AbilityManagerResource = "AbilityManager";

    /// <summary>The difficulty chosen for the program run (it outlives the level scene).</summary>
    public static int difficulty { get => Run.difficulty; set => Run.difficulty = value; }
    /// <summary>
    /// Null until a controller's Awake runs and again once that controller is destroyed; code that
    /// must tolerate this reads it directly instead of going through I.
    /// </summary>
    public static GameControl? instance { get => Scene.instance; set => Scene.instance = value; }
    /// <summary>
    /// Real time, not game time: the run time that EndGame logs includes pauses and isn't
    /// multiplied by fast-forward.
    /// </summary>
    public static float startTime { get => Scene.startTime; set => Scene.startTime = value; }

    private sealed class SceneStatics
    {
        public GameControl? instance;
        public float startTime;
        public Action? onGameOverE;
        public Action? onLifeLostE;
        public Action<string, Vector3, string>? onMessageE;
    }

    private sealed class RunStatics { public int difficulty; }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();
    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public int tier = 1;
    public bool isFirstLevel;
    public bool isFinalevel;
    public UIDialoguePopupItem? startingDialogue;
    public UIDialoguePopupItem? bossStartDialogue;
    public UIDialoguePopupItem? levelEndDialogue;
    public UIDialoguePopupItem? levelEndDialogueAllStar;
    public _GameState gameState = _GameState.Init;
    public bool playerWon;
    /// <summary>
    /// SpendGold stops at 0: spending 60 of 50 leaves 0 and reports 50 to the battle statistics.
    /// </summary>
    public int gold = 50;
    /// <summary>
    /// The starting 10 earns life step 1 in the scrap conversion; GainLife has no upper limit, and
    /// step 2 needs 20.
    /// </summary>
    public int life = 10;
    /// <summary>
    /// Raw tally, converted only by EndGame: 15 scrap at life step 1 and difficulty 2 gives 1.3 *
    /// 15 = 19.5, banked as 19.
    /// </summary>
    public int scrapCollected;

    /// <summary>
    /// Subscribing touches only the scene state, so a listener may attach before the controller's
    /// Awake.
    /// </summary>
    public static event Action? onGameOverE { add => Scene.onGameOverE += value; remove => Scene.onGameOverE -= value; }
    /// <summary>A creep reached the command center (the HUD flashes the life counter).</summary>
    public static event Action? onLifeLostE { add => Scene.onLifeLostE += value; remove => Scene.onLifeLostE -= value; }
    public static event Action<string, Vector3, string>? onMessageE
    {
        add => Scene.onMessageE += value;
        remove => Scene.onMessageE -= value;
    }

    protected override void Awake()
    {
        // Set first, so that code run by the two calls below can already use the static
        // operations.
        instance = this;
        Command.Init();
        CloneAbilityManager();
    }

    protected override void Start()
    {
        Log.Info("Level started: " + Scenes.ActiveSceneName);
        AudioEventManager.Init();
    }

    /// <summary>The battle report counts the level's steps and samples its economy.</summary>
    protected override void FixedUpdate() => BattleStats.Step();

    protected override void OnDestroy()
    {
        // Clears only its own registration: if a later controller has taken the slot, destroying
        // the older one leaves it in place.
        if (instance == this) instance = null;
    }

    private void CloneAbilityManager()
    {
        var template = Resources.Load<GameObject>(AbilityManagerResource);
        if (template == null)
        {
            Log.Warning("No ability manager template \"" + AbilityManagerResource + "\"; the level runs without abilities");
            return;
        }
        // Placed under the controller's own parent, as its sibling, so it isn't a child of the
        // controller.
        var clone = GameObject.Instantiate(template, transform.parent);
        clone.name = AbilityManagerResource;
    }

    private static GameControl I => instance ?? throw new InvalidOperationException("No level controller in this scene.");

    // ---- state and flags ---------------------------------------------------------------------------------------------------

    public static bool HasGameStarted() => I.gameState != _GameState.Init;
    public static bool IsGamePlaying() => I.gameState == _GameState.Playing;
    public static bool IsGamePaused() => I.gameState == _GameState.Paused;
    public static bool IsGameOver() => I.gameState == _GameState.Over;
    public static bool HasPlayerWon() => I.playerWon;

    public static void StartGame()
    {
        I.gameState = _GameState.Playing;
        startTime = Time.realtimeSinceStartup;
    }

    public static void PauseGame()
    {
        // Noted before the state check, so a request that is then ignored is still passed to the
        // recorder.
        ReplayRecorder.Note(ReplayOp.Pause);
        if (I.gameState == _GameState.Init || I.gameState == _GameState.Over) return;
        I.gameState = _GameState.Paused;
        Time.timeScale = 0;
    }

    public static void ResumeGame()
    {
        ReplayRecorder.Note(ReplayOp.Resume);
        if (I.gameState == _GameState.Init) return;
        I.gameState = _GameState.Playing;
        // Speed always returns to 1: a run paused during fast-forward goes 4, 0, 1, and the player
        // must toggle again.
        Time.timeScale = 1;
    }

    /// <summary>Fast-forward: time scale 1 becomes 4, anything else (4, or 0 while paused) becomes 1. The state is kept.</summary>
    public static void ToggleFF() => Time.timeScale = Time.timeScale == 1 ? 4 : 1;

    public static bool IsFirstLevel() => I.isFirstLevel;
    public static bool IsFinalLevel() => I.isFinalevel;
    public static bool ForceDialogueOn() => true;
    /// <summary>
    /// The dialogue getters answer null without a controller, where the flags above throw.
    /// </summary>
    public static UIDialoguePopupItem? GetStartingDialogue() => instance?.startingDialogue;
    public static UIDialoguePopupItem? GetBossStartDialogue() => instance?.bossStartDialogue;
    public static UIDialoguePopupItem? GetLevelEndDialogue() => instance?.levelEndDialogue;
    public static UIDialoguePopupItem? GetLevelEndDialogueAllStar() => instance?.levelEndDialogueAllStar;
    public static string GetSceneName() => Scenes.ActiveSceneName;
    public static int GetTier() => I.tier;
    public static GameControl GetInstance() => I;

    // ---- difficulty --------------------------------------------------------------------------------------------------------

    public static int GetDifficulty() => difficulty;
    public static void SetDifficulty(int value) => difficulty = value;
    /// <summary>
    /// Cycles 0, 1, 2 and back to 0, since (2 + 1) % 3 is 0.
    /// </summary>
    public static void IncreaseDifficulty() => difficulty = (difficulty + 1) % 3;

    // ---- messages ----------------------------------------------------------------------------------------------------------

    /// <summary>Floats a message over the world through whoever listens (the world text overlay).</summary>
    public static void Message(string msg, Vector3 pos, string sprite) => Scene.onMessageE?.Invoke(msg, pos, sprite);

    /// <summary>
    /// EndGame calls this after setting the state and playerWon but before converting the scrap, so
    /// a handler can read the outcome but not yet the new GetScrapBanked value.
    /// </summary>
    private static void RaiseGameOver() => Scene.onGameOverE?.Invoke();
}
