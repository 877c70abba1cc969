using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The spawner's routines (a wave's release, each sub-wave's, the countdown) as bodies it keeps and starts again, so that
// releasing waves allocates nothing once each body has run once.
public sealed partial class SpawnManager
{
    [NotCloned] private WaveRelease? waveBody;
    [NotCloned] private CountdownRun? countdownBody;
    [NotCloned] private readonly Stack<SubWaveRelease> idleSubWaves = new();

    /// <summary>Bodies for as many sub-waves as the largest wave releases at once, made with the level.</summary>
    private void PrepareSubWaves()
    {
        int most = 0;
        for (int i = 0; i < waveList.Count; i++) most = Math.Max(most, waveList[i].subWaveList.Count);
        while (idleSubWaves.Count < most) idleSubWaves.Push(new SubWaveRelease(this));
    }

    private void StartWave(Wave wave)
    {
        var body = waveBody ??= new WaveRelease(this);
        body.routine = RestartRoutine(body.routine, body.Begin(wave));
    }

    private void StartSubWave(SubWave sub, Wave wave)
    {
        var body = idleSubWaves.Count > 0 ? idleSubWaves.Pop() : new SubWaveRelease(this);
        body.routine = RestartRoutine(body.routine, body.Begin(sub, wave));
    }

    private void StartCountdown(float duration)
    {
        if (countdown != null) StopRoutine(countdown);
        var body = countdownBody ??= new CountdownRun(this);
        countdown = body.routine = RestartRoutine(body.routine, body.Begin(duration));
    }

    /// <summary>The wave's start, then a frame at a time until every sub-wave is out, then its end.</summary>
    private sealed class WaveRelease(SpawnManager sm) : RoutineBody
    {
        public Routine? routine;
        private Wave wave = null!;

        public RoutineBody Begin(Wave w)
        {
            wave = w;
            return Begin();
        }

        public override bool MoveNext()
        {
            if (state == 0)
            {
                state = 1;
                sm.BeginWave(wave);
            }
            if (sm.subSpawning > 0) { Current = null; return true; }
            sm.EndWave(wave);
            Current = null;
            return false;
        }
    }

    /// <summary>The sub-wave's delay, then its creeps one per spacing; it reports when its last is out.</summary>
    private sealed class SubWaveRelease(SpawnManager sm) : RoutineBody
    {
        public Routine? routine;
        private SubWave sub = null!;
        private Wave wave = null!;
        private int released;

        public RoutineBody Begin(SubWave s, Wave w)
        {
            sub = s;
            wave = w;
            released = 0;
            return Begin();
        }

        public override bool MoveNext()
        {
            if (state == 0)
            {
                state = 1;
                if (sub.delay > 0) { Current = Wait.Seconds(sub.delay); return true; }
            }
            if (state == 1)
            {
                state = 2;
                sm.ChoosePathOf(sub);
            }
            while (released < sub.spawnCount)
            {
                sm.ReleaseOfSubWave(sub, wave);
                released++;
                if (released < sub.spawnCount) { Current = Wait.Seconds(sub.spacing); return true; }
            }
            sm.subSpawning -= 1;
            Current = null;
            sm.idleSubWaves.Push(this);
            return false;
        }
    }

    /// <summary>Counts the time to the next wave down a frame at a time, then releases it (after the boss dialogue). The
    /// first check is a frame after the start, so a countdown of 0 releases the next wave on the next frame, once the wave
    /// that started it has finished releasing (a release inside that wave's end would be refused as still spawning).</summary>
    private sealed class CountdownRun(SpawnManager sm) : RoutineBody
    {
        public Routine? routine;
        private float duration;

        public RoutineBody Begin(float d)
        {
            duration = d;
            return Begin();
        }

        public override bool MoveNext()
        {
            switch (state)
            {
                case 0:
                    sm.timeToNextWave = duration;
                    state = 1;
                    Current = null;
                    return true;
                case 1:
                    sm.timeToNextWave -= Time.deltaTime;
                    break;
                case 2:
                    sm.NextWaveAfterCountdown();
                    Current = null;
                    return false;
            }
            if (sm.timeToNextWave > 0) { Current = null; return true; }
            state = 2;
            var dialogue = sm.CountdownOver();
            if (dialogue != null) { Current = dialogue; return true; }
            sm.NextWaveAfterCountdown();
            Current = null;
            return false;
        }
    }
}
