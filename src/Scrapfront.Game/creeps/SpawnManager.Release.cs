using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Releasing waves and sub-waves, the countdown between waves, clearing and the level end.
public sealed partial class SpawnManager
{
    private void SpawnNextWave()
    {
        if (spawning) return;
        if (currentWaveIdx + 1 >= waveList.Count) { Log.Warning("No wave left to release"); return; }
        currentWaveIdx += 1;
        StartWave(waveList[currentWaveIdx]);
    }

    /// <summary>The wave's start: the sub-waves set off, each in its own routine.</summary>
    private void BeginWave(Wave wave)
    {
        CleanActiveUnitList();
        spawning = true;
        Scene.onSpawningE?.Invoke();
        BattleStats.WaveStarted(wave.waveIdx);
        Log.Info("Spawning wave-", wave.waveIdx);
        wave.musicProgressionObject?.SetActive(true);
        AudioEvents.Play(AudioEvents.WaveStart, EntryOf(wave));

        subSpawning = wave.subWaveList.Count;
        for (int i = 0; i < wave.subWaveList.Count; i++)
        {
            var sub = wave.subWaveList[i];
            if (sub.template == null)
            {
                subSpawning -= 1;
                Log.Warning("Wave-" + wave.waveIdx + " sub wave " + i + " has no creep template; skipped");
                continue;
            }
            StartSubWave(sub, wave);
        }
    }

    /// <summary>Every sub-wave of the wave is out: the countdown to the next, and the wave cleared if nothing of it lives.</summary>
    private void EndWave(Wave wave)
    {
        wave.spawned = true;
        if (countdownType == _CountDownType.Spawned && wave.waveIdx < waveList.Count - 1)
        {
            StartCountdown(wave.timeToNextWave);
            if (skippable) Scene.onReadyToSpawnE?.Invoke(wave.timeToNextWave);
        }
        Log.Debug("Done spawning wave-" + wave.waveIdx);
        spawning = false;
        // Every creep of the wave may already be gone (or it released none): it is cleared now, as no creep will report later.
        if (wave.activeUnitCount <= 0 && !wave.cleared) WaveEmptied(wave);
    }

    /// <summary>Where a wave is heard to start: the start of its first sub-wave's path, else at the listener.</summary>
    private static Vector3 EntryOf(Wave wave)
    {
        for (int i = 0; i < wave.subWaveList.Count; i++)
            if (wave.subWaveList[i].path is { } p && p.GetWPCount() > 0) return p.GetWaypoint(0, 0);
        return Audio.listenerPosition;
    }

    /// <summary>One creep of the sub-wave released on its path (a random one when it has none), as the wave's.</summary>
    private void ReleaseOfSubWave(SubWave sub, Wave wave)
    {
        bool devourer = sub.template!.IsDevourer();
        var creep = Release(sub.template!, wave.waveIdx, sub.path!, sub.path!.GetWaypoint(0, 0), 1, devourer);
        if (creep.IsBoss() && !devourer) AudioEvents.Play(AudioEvents.BossEnter, creep.GetPos());
        creep.hp *= sub.hpMultiplier;
        creep.sh *= sub.hpMultiplier;
        creep.stats.hp *= sub.hpMultiplier;
        creep.stats.sh *= sub.hpMultiplier;
    }

    private void ChoosePathOf(SubWave sub)
    {
        if (sub.path != null) return;
        sub.path = pathList[Rand.Range(0, pathList.Count)];
        Log.Debug("sub wave has no path");
    }

    /// <summary>Copies a creep (an ended one of the template reset to a fresh copy, else a new clone) onto a path heading to waypoint <paramref name="wpIdx"/> and counts it in its wave; a devourer of
    /// a wave makes its entrance instead of joining the active list.</summary>
    private Creep Release(Creep template, int waveIdx, Path path, Vector3 at, int wpIdx, bool devourer)
    {
        Scene.onReleaseE?.Invoke(template);
        var go = GameObject.InstantiateReused(template.gameObject, at, Quaternion.Identity);
        var creep = go.GetComponent<Creep>()!;
        creep.Init(waveIdx, path, wpIdx);
        if (devourer) DevourerReleased(creep);
        else AddActive(creep);
        waveList[waveIdx].activeUnitCount += 1;
        released++;
        return creep;
    }

    /// <summary>An extra creep counted in wave <paramref name="waveIdx"/> (minions, hydra heads); it joins the active list.</summary>
    public static Creep SpawnSubUnit(Creep template, int waveIdx, Path path, Vector3 spawnPoint, int wpIdx) =>
        I.Release(template, waveIdx, path, spawnPoint, wpIdx, false);

    /// <summary>The countdown is over: the boss dialogue before the last waves, then the next wave.</summary>
    private IEnumerator? CountdownOver()
    {
        timeToNextWave = 0;
        return currentWaveIdx >= waveList.Count - 2 ? BossDialogue() : null;
    }

    private void NextWaveAfterCountdown()
    {
        countdown = null;
        SpawnNextWave();
    }

    /// <summary>Before the final wave, when its first sub-wave is a boss: the boss dialogue, unless it was already seen.</summary>
    private IEnumerator BossDialogue()
    {
        string key = GameControl.GetSceneName() + BossFlag;
        bool seen = Store.GetInt(key) == 1 && !GameControl.ForceDialogueOn();
        var coming = currentWaveIdx + 1 < waveList.Count ? waveList[currentWaveIdx + 1] : null;
        var first = coming != null && coming.subWaveList.Count > 0 ? coming.subWaveList[0].template : null;
        if (first == null || !first.IsBoss() || seen || GameControl.GetBossStartDialogue() == null) yield break;
        ShowDialogue(GameControl.GetBossStartDialogue());
        yield return Wait.Seconds(1);
        Store.SetInt(key, 1);
    }

    private static void ShowDialogue(UIDialoguePopupItem? item)
    {
        if (item != null) Scene.onDialogueE?.Invoke(item);
    }

    /// <summary>Every creep that leaves the field reports here once.</summary>
    public static void CreepDestroyed(Creep creep)
    {
        var sm = I;
        sm.RemoveActive(creep);
        if (creep.waveIdx < 0 || creep.waveIdx >= sm.waveList.Count)
        {
            Log.Warning("A creep of an unknown wave " + creep.waveIdx + " left the field");
            return;
        }
        var wave = sm.waveList[creep.waveIdx];
        wave.activeUnitCount -= 1;
        if (!wave.spawned || wave.activeUnitCount > 0) return;
        sm.WaveEmptied(wave);
    }

    private void WaveEmptied(Wave wave)
    {
        if (wave.cleared) Log.Warning("Wave already cleared?");
        CleanActiveUnitList();
        Log.Info("Wave-", wave.waveIdx, " cleared");
        wave.cleared = true;

        if (OnFinalWave())
        {
            for (int i = 0; i < waveList.Count; i++) if (!waveList[i].cleared) return;
            CleanActiveUnitList();
            if (activeUnitList.Count == 0) AllClear();
            return;
        }
        if (countdownType == _CountDownType.Cleared)
        {
            StartCountdown(waveList[currentWaveIdx].timeToNextWave);
            if (!skippable) return;
        }
        Scene.onReadyToSpawnE?.Invoke(-1);
    }

    /// <summary>Starts the level-end routine: the end dialogue, then the run ends as won (unless life is gone).</summary>
    public static void AllClear() => I.StartRoutine(I.LevelEnd());

    private IEnumerator LevelEnd()
    {
        if (GameControl.GetLife() <= 0) yield break;
        // The stars of this win count: winning the final level on 地狱 may be what completes the set.
        bool allStars = SaveLoad.HasUnlockAllStar(CampaignMap.IndexOf(GameControl.GetSceneName()), GameControl.GetDifficulty() + 1);
        if (GameControl.IsFinalLevel() && allStars && GameControl.GetLevelEndDialogueAllStar() != null)
        {
            string allStar = GameControl.GetSceneName() + ClearedAllStarFlag;
            if (Store.GetInt(allStar) != 1 || GameControl.ForceDialogueOn())
            {
                yield return Wait.Seconds(1);
                ShowDialogue(GameControl.GetLevelEndDialogueAllStar());
                Store.SetInt(allStar, 1);
            }
            GameControl.EndGame(true);
            yield break;
        }
        string key = GameControl.GetSceneName() + ClearedFlag;
        bool seen = Store.GetInt(key) == 1 && !GameControl.ForceDialogueOn();
        if (GameControl.GetLevelEndDialogue() != null && !seen)
        {
            yield return Wait.Seconds(1);
            ShowDialogue(GameControl.GetLevelEndDialogue());
            Store.SetInt(key, 1);
        }
        GameControl.EndGame(true);
    }
}
