using System.Collections.Concurrent;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The balance check of one level, run in the background while the game goes on: idle, weak, casual and autoplay on each
/// difficulty (<see cref="BotRun"/>, the benchmark's balance runs), each run in a world of its own on a background thread
/// of low priority, so the window's world is never touched nor held up. The rows are read from any thread while the runs
/// go on: progress, wave and life left. The level is taken as its file text when the check starts, so later edits do
/// not reach the runs.
/// </summary>
public sealed class BotCheck : IDisposable
{
    public const int Seed = 0;

    public enum State { Waiting, Running, Won, Lost, NotEnded, Failed }

    /// <summary>One bot on one difficulty; written by its run's thread, read by the screen.</summary>
    public sealed class Row
    {
        public PlayerBot bot { get; init; }
        public int difficulty { get; init; }
        private volatile State state;
        private volatile int wave, waves, life, startLife;
        private volatile string failure = "";

        public State Status => state;
        public bool Done => state >= State.Won;
        /// <summary>The waves out of the level's waves (1 once done).</summary>
        public float Progress => Done ? 1f : waves > 0 ? Math.Clamp(wave / (float)waves, 0f, 1f) : 0f;
        public int Wave => wave;
        public int Waves => waves;
        /// <summary>Life left (0 when lost), of <see cref="StartLife"/>.</summary>
        public int Life => life;
        public int StartLife => startLife;
        /// <summary>Why the run could not be played ("" unless <see cref="State.Failed"/>).</summary>
        public string Failure => failure;

        /// <summary>The run's state after a frame; the first one gives the life the level starts with.</summary>
        internal void Update(int wave, int waves, int life)
        {
            this.waves = waves;
            if (startLife == 0) startLife = life;
            this.life = life;
            this.wave = wave;
            if (state == State.Waiting) state = State.Running;
        }

        internal void End(BotRun.Outcome o)
        {
            startLife = o.startLife;
            Update(o.wave, waves, o.life);
            state = o.stalled != null ? State.NotEnded : o.Won ? State.Won : State.Lost;
        }

        internal void Fail(string why)
        {
            failure = why;
            state = State.Failed;
        }
    }

    public static readonly PlayerBot[] Bots = Enum.GetValues<PlayerBot>();

    public readonly IReadOnlyList<Row> rows;
    private readonly string text, sceneName, contentRoot;
    private readonly ConcurrentQueue<Row> queue = new();
    private readonly Thread[] threads;
    private volatile bool cancelled;
    private int running;

    /// <summary>Every run has ended (or the check was cancelled and its threads have stopped).</summary>
    public bool Done => Volatile.Read(ref running) == 0;
    public bool Cancelled => cancelled;

    private BotCheck(LevelData level, int threadCount)
    {
        text = LevelWriter.Write(level);
        // A scene of its own name, so a copy of a shipped level is not mistaken for it.
        sceneName = CustomLevels.IsCustomScene(level.sceneName) ? level.sceneName : CustomLevels.SceneName("check");
        contentRoot = GameContent.Root;
        var list = new List<Row>();
        for (int d = 0; d <= SaveLoad.MaxDifficulty; d++)
            foreach (var bot in Bots)
                list.Add(new Row { bot = bot, difficulty = d });
        rows = list;
        foreach (var row in list) queue.Enqueue(row);
        threads = new Thread[Math.Clamp(threadCount, 1, list.Count)];
        running = threads.Length;
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "BotCheck " + i };
            threads[i].Start();
        }
    }

    /// <summary>Starts the check of <paramref name="level"/> on <paramref name="threads"/> threads (by default two, or one
    /// on a machine of two cores or fewer: the window keeps its core, and the runs' garbage collections, which pause every
    /// thread of the program, stay few).</summary>
    public static BotCheck Start(LevelData level, int threads = 0) =>
        new(level, threads > 0 ? threads : Math.Clamp(Environment.ProcessorCount - 1, 1, DefaultThreads));

    public const int DefaultThreads = 2;

    /// <summary>Stops every run at its next frame; <see cref="Done"/> turns true once the threads have stopped.</summary>
    public void Cancel() => cancelled = true;

    public void Dispose() => Cancel();

    /// <summary>Waits for the threads to stop, each for at most <paramref name="timeout"/> (tests; the screen polls <see cref="Done"/>).</summary>
    public bool Wait(TimeSpan timeout) => Array.TrueForAll(threads, t => t.Join(timeout));

    private void Work()
    {
        Log.QuietHere = true;
        try
        {
            while (!cancelled && queue.TryDequeue(out var row)) Play(row);
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }
    }

    private void Play(Row row)
    {
        try
        {
            using var host = BotRun.Boot(Seed, row.difficulty, contentRoot);
            string file = CustomLevels.ErrorFileName(CustomLevels.NameOfScene(sceneName));
            host.World.Scenes.Register(sceneName, () => LevelScenes.Build(sceneName, errors =>
            {
                var level = LevelLoader.Parse(file, text, errors, LevelCatalog.CreepExists);
                errors.ReportUnknownFields();
                return errors.HasErrors ? null : level;
            }));
            var outcome = BotRun.PlayLevel(host, sceneName, row.bot, () =>
            {
                row.Update(SpawnManager.GetCurrentWaveIndex() + 1, SpawnManager.GetTotalWaveCount(), GameControl.GetLife());
                return !cancelled;
            });
            if (!cancelled) row.End(outcome);
            else row.Fail("cancelled");
        }
        catch (Exception e)
        {
            row.Fail(e.Message);
            Log.Warning("Bot check of " + sceneName + ": " + row.bot + " on difficulty " + row.difficulty + " could not be played: " + e.Message);
        }
    }
}
