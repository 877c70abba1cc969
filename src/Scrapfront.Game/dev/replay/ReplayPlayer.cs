using System.Globalization;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Plays a recording back in its level on the fixed-step clock: each operation at its step, through the operations the
/// menus call; compares the state hash wherever the recording kept one and stops at the first that differs, naming the
/// part of the state. <see cref="result"/> is set once the replay is over. A player's replay (<see cref="forPlayer"/>,
/// started by <see cref="PlayerReplay"/>) seeds the random source with the recording's seed at the level's first step, as
/// the recorder did, and lets the viewer pause it.
/// </summary>
public sealed class ReplayPlayer : Component
{
    private ReplayFile file = null!;
    private long start = -1;
    private int nextAction, nextCheck, pendingPages, faultsBefore;
    /// <summary>"" while playing; then the line the host prints.</summary>
    public string result = "";
    public bool failed;
    /// <summary>Started by the player from a kept recording (not the development option).</summary>
    public bool forPlayer;
    /// <summary>The viewer's pause: no step runs while it holds; the recorded speed comes back after.</summary>
    public bool viewerPaused;
    private float recordedScale = 1f;
    /// <summary>The level that was up when the replay was asked for (its game over screen); the replay waits for the next.</summary>
    private GameControl? before;

    public int Seed => file.seed;
    public ReplayFile File => file;

    private sealed class RunStatics { public ReplayPlayer? instance; }
    public static ReplayPlayer? Current => World.HasCurrent ? World.Current.RunState.Get<RunStatics>().instance : null;

    public static ReplayPlayer Install(ReplayFile file, bool forPlayer = false)
    {
        var obj = new GameObject("ReplayPlayer");
        obj.DontDestroyOnLoad();
        var p = obj.AddComponent<ReplayPlayer>();
        p.file = file;
        p.forPlayer = forPlayer;
        p.before = GameControl.instance;
        p.faultsBefore = World.Current.FaultCount;
        World.Current.RunState.Get<RunStatics>().instance = p;
        return p;
    }

    public bool Done => result.Length > 0;
    /// <summary>The recording's level is up and being played back.</summary>
    public bool Begun => start >= 0;

    protected override void Update()
    {
        if (forPlayer)
        {
            PlayerReplay.Watch();
            if (Done) CloseDialogues(); // the level-end dialogue, which holds the game over screen back
        }
        // Steps count from the level's first frame, as the recorder counts them, behind the loading cover too.
        if (Done || GameControl.instance == null) return;
        if (start < 0 && GameControl.instance == before) return;
        if (start < 0)
        {
            start = World.Current.Time.fixedStepCount;
            if (forPlayer) Rand.Seed(file.seed); // as the recorder seeded the player's run at this point
        }
        long step = World.Current.Time.fixedStepCount - start;
        if (Faulted(step)) return;
        CloseDialogues();
        while (nextCheck < file.checks.Count && file.checks[nextCheck].step < step)
        {
            if (!Compare(file.checks[nextCheck], StateHash.Compute(), step)) return;
            nextCheck++;
        }
        while (nextAction < file.actions.Count && file.actions[nextAction].step <= step) Perform(file.actions[nextAction++]);
        if (step > file.endStep) Finish(step);
    }

    protected override void LateUpdate()
    {
        if (Done || start < 0 || GameControl.instance == null) return;
        long step = World.Current.Time.fixedStepCount - start;
        if (Faulted(step)) return;
        while (nextCheck < file.checks.Count && file.checks[nextCheck].step == step)
        {
            if (!Compare(file.checks[nextCheck], StateHash.Compute(), step)) return;
            nextCheck++;
        }
        // The recorder takes the outcome at the same point of the frame.
        if (GameControl.IsGameOver() || step >= file.endStep) Finish(step);
    }

    private bool Compare(ReplayCheck check, StateHash now, long step)
    {
        if (check.step != step) return Fail(check.step, "the run passed the step at " + step + " without stopping on it");
        var differs = check.hash.FirstDifference(now);
        return differs == null || Fail(step, differs + " differ");
    }

    /// <summary>A run in which the game logged a fault has not replayed the recording, whatever its outcome.</summary>
    private bool Faulted(long step) =>
        World.Current.FaultCount != faultsBefore && !Fail(step, "the game logged an error (" + (World.Current.FaultCount - faultsBefore) + " faults, see the log)");

    private bool Fail(long step, string what)
    {
        failed = true;
        result = "Replay diverged at step " + step.ToString(CultureInfo.InvariantCulture) + ": " + what;
        // Returning false lets Compare hand the failure straight on to its callers, which then
        // leave the frame at once.
        return false;
    }

    private void Finish(long step)
    {
        ulong hash = StateHash.Compute().Combined;
        bool won = GameControl.IsGameOver() && GameControl.HasPlayerWon();
        string outcome = "Replay " + file.level + ": " + (won ? "won" : GameControl.IsGameOver() ? "lost" : "not over") + " at step "
            + step.ToString(CultureInfo.InvariantCulture) + ", life " + GameControl.GetLife().ToString(CultureInfo.InvariantCulture)
            + ", hash " + hash.ToString("x16", CultureInfo.InvariantCulture);
        // Step, winner and hash must all agree. If the recording was won at step 5000 and this run
        // is won at 4990, it fails, and the line shows both endings.
        failed = step != file.endStep || won != file.won || hash != file.finalHash;
        result = failed ? outcome + " (the recording ended at step " + file.endStep + (file.won ? " won" : " lost") + ", hash "
            + file.finalHash.ToString("x16", CultureInfo.InvariantCulture) + ")" : outcome;
    }

    /// <summary>The viewer pauses or resumes; the recording's own speed is kept for the resume.</summary>
    public void SetViewerPaused(bool paused)
    {
        if (paused == viewerPaused || Done) return;
        viewerPaused = paused;
        if (paused) recordedScale = Time.timeScale;
        Time.timeScale = paused ? 0f : recordedScale;
    }

    /// <summary>Forgets the run's replay player (a player's replay that ended).</summary>
    public void Remove()
    {
        var run = World.Current.RunState.Get<RunStatics>();
        if (run.instance == this) run.instance = null;
        GameObject.Destroy(gameObject);
    }

    /// <summary>A dialogue or tutorial page the player closed is closed here once it shows.
    /// A player's replay closes every one as it shows: it shows no tutorial page of its own, and a page that came at another
    /// step than in the recording would otherwise hold the frozen game for good.
    private void CloseDialogues()
    {
        if (pendingPages <= 0 && !forPlayer) return;
        if (UIDialoguePopup.instance is { } d && UIDialoguePopup.IsShowing()) { d.OnBack(false); pendingPages--; }
        else if (UITutPopUp.showing && ScreenStack.Current.Top is UITutPopUp t) { t.OnCloseButton(); pendingPages--; }
    }

    private void Perform(ReplayAction a)
    {
        var info = LevelInfo.instance;
        Tower? tower = info != null && a.a >= 0 && a.a < info.buildPoints.Count ? info.buildPoints[a.a].builtTower : null;
        switch (a.op)
        {
            case ReplayOp.Build when info != null && a.a >= 0 && a.a < info.buildPoints.Count:
                TowerManager.InitBuild(info.buildPoints[a.a]);
                TowerManager.BuildTower(a.b);
                TowerManager.ClearBuild();
                break;
            case ReplayOp.Upgrade: tower?.Upgrade(a.b); break;
            case ReplayOp.Sell: tower?.Sell(); break;
            case ReplayOp.Perk: tower?.UpgradeAdvPerk(a.b); break;
            case ReplayOp.Priority: tower?.SetTargetPriority((_TgtPriority)a.b); break;
            case ReplayOp.Rally: tower?.SetRendezvousPoint(new Vector3(a.x, 0, a.z)); break;
            case ReplayOp.CallWave: SpawnManager.Spawn(); break;
            case ReplayOp.Ability:
                var path = info != null && a.b >= 0 && a.b < info.paths.Count ? info.paths[a.b] : null;
                AbilityManager.ActivateAbility(a.a, new Vector3(a.x, 0, a.z), path);
                break;
            case ReplayOp.CommandRaise: Command.Upgrade(); break;
            case ReplayOp.CommandPerk: Command.UnlockPerk(a.a, a.b); break;
            case ReplayOp.Pause: GameControl.PauseGame(); break;
            case ReplayOp.Resume: GameControl.ResumeGame(); break;
            case ReplayOp.Speed:
                recordedScale = a.x;
                if (!viewerPaused) Time.timeScale = a.x;
                break;
            case ReplayOp.Page: pendingPages++; CloseDialogues(); break;
        }
    }
}
