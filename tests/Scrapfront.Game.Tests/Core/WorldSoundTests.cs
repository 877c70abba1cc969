/*
 * Checks that game events produce the right sounds at the right places, and that the level music
 * follows the course of a run. WorldSoundTests installs a RecordingAudioBackend once a host
 * exists, runs the game until a sound appears and compares its recorded position with the object
 * that made it. SoundFieldTests covers the sound name in shot data, and MusicFadeTests follows the
 * music bus volume through a scene change.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class WorldSoundTests
{
    private readonly RecordingAudioBackend audio = new();

    /// <summary>
    /// Positions match within 0.05 units, which leaves room for movement within a frame.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"{expected} vs {actual}");

    [Theory]
    [InlineData(0, AudioEvents.ArrowShoot, "")]
    [InlineData(1, AudioEvents.CannonShoot, AudioEvents.CannonExplosion)]
    [InlineData(2, AudioEvents.ScienceShoot, "")]
    public void ATowerIsBuiltWithASoundAndFiresWithItsShotsSounds(int offer, string shoot, string impact)
    {
        var f = new TowerFixture();
        // The backend belongs to the current world, so it is set after the fixture has created its
        // host; set earlier, it would not be the one this world uses.
        Audio.Backend = audio;
        var tower = f.Build(offer, 2, 1);
        Assert.Equal(1, audio.Count(AudioEvents.TowerBuild));
        Near(new Vector3(2, 0, 1), audio.PositionOf(AudioEvents.TowerBuild));

        // The very high hp keeps the creep alive through the hit, so its position can still be
        // compared with the impact.
        var creep = TowerFixture.Creep(new Vector3(3, 0, 1), hp: 1e6f);
        Assert.True(f.host.RunUntil(() => audio.Count(shoot) > 0, 500));
        // The run stops as soon as the sound is heard, so a count of 1 shows that one shot makes
        // one sound.
        Assert.Equal(1, audio.Count(shoot));
        Near(tower.shootPoint!.position, audio.PositionOf(shoot));
        if (impact.Length == 0) return;
        Assert.True(f.host.RunUntil(() => audio.Count(impact) > 0, 500));
        Assert.Equal(1, audio.Count(impact));
        Near(creep.GetPos(), audio.PositionOf(impact));
    }

    [Fact]
    public void AnElectricShotZapsAsItLeavesAndAgainAtEachJump()
    {
        var f = new TowerFixture();
        Audio.Backend = audio;
        var tower = GameObject.Instantiate(f.db.templates["Electric"].gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        f.Point(0, 0).BuildTower(tower, false);
        TowerManager.AddActiveTower(tower);
        // The tower must finish building before it can fire, so the creeps are added only
        // afterwards.
        f.host.RunSeconds(tower.buildDuration + 0.1f);
        var creeps = new[] { TowerFixture.Creep(new Vector3(1.5f, 0, 0), hp: 1e6f), TowerFixture.Creep(new Vector3(2.5f, 0, 0), hp: 1e6f) };

        Assert.True(f.host.RunUntil(() => audio.Count(AudioEvents.ElectricZap) >= 2, 500));
        // The last two sounds are the shot leaving the tower and then the jump from the first
        // creep hit to the other.
        Near(tower.shootPoint!.position, audio.oneShots[^2].position);
        Assert.Equal(AudioEvents.ElectricZap, audio.oneShots[^1].name);
        Assert.Contains(creeps, c => Vector3.Distance(c.GetPos(), audio.oneShots[^1].position) < 0.05f); // jumps from the creep hit
        // Long enough for a further jump to be heard, but it must stay shorter than the time to
        // the tower's next shot, whose zap would be counted too.
        f.host.RunSeconds(0.3f);
        Assert.Equal(2, audio.Count(AudioEvents.ElectricZap)); // no third creep to jump to
    }

    [Fact]
    public void ALevelPlaysItsMusicAndWavesCreepsAndTheGameOverScreenMoveItOn()
    {
        var host = new HeadlessHost(seed: 5, frameTime: 0.02f);
        Audio.Backend = audio;
        // Stored before the level loads, because the music bus takes its volume from the store
        // when the music starts.
        Store.SetFloat(SaveLoad.KeyMusicVolume, 0.4f);
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
        host.Frames(2);

        var music = Assert.Single(audio.instances, i => i.eventName == AudioEvents.MusicLevel);
        Assert.True(music.isPlaying);
        Assert.Equal(0.4f, audio.GetBusVolume(Audio.MusicBus));
        Assert.Equal(0f, music.GetParameter(AudioEvents.MusicProgression));

        // With this much life, creeps that get through cannot end the run during the ten waves
        // below.
        GameControl.GetInstance().life = 100000;
        SpawnManager.Spawn();
        host.Frame();
        Assert.Equal(1, audio.Count(AudioEvents.WaveStart));
        Near(SpawnManager.GetPath(0)!.GetWaypoint(0, 0), audio.PositionOf(AudioEvents.WaveStart));
        Assert.Equal(1f, music.GetParameter(AudioEvents.MusicProgression));

        var creep = (Creep)SpawnManager.GetActiveUnitList()[0];
        // Lets the creep walk away from its start, so that the position of its death sound means
        // something.
        host.RunSeconds(1f);
        creep.ApplyAttack(1e6f, 1f);
        host.Frames(2);
        Assert.Equal(1, audio.Count(AudioEvents.CreepDeath));
        Near(creep.GetPos(), audio.PositionOf(AudioEvents.CreepDeath)); // it stands still once dead

        Time.timeScale = 4f;
        // The music moves to marker 2 at wave index 4 and to marker 3 at index 9.
        foreach (var (wave, marker) in new[] { (4, 2f), (9, 3f) })
        {
            Assert.True(host.RunUntil(() =>
            {
                // Calls the next wave early whenever a countdown is running, instead of waiting it
                // out.
                if (SpawnManager.GetTimeToNextWave() > 0) SpawnManager.Spawn();
                return SpawnManager.GetCurrentWaveIndex() >= wave;
            }, 20000));
            Assert.Equal(marker, music.GetParameter(AudioEvents.MusicProgression));
        }
        // Indices 0 to 9 make ten waves, each announced once, including those called early.
        Assert.Equal(10, audio.Count(AudioEvents.WaveStart));

        GameControl.EndGame(false);
        Assert.True(host.RunUntil(() => music.GetParameter(AudioEvents.MusicProgression) == LevelMusic.GameOverStep, 1000));
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        host.Frame();
        Assert.False(music.isPlaying);
    }
}

/// <summary>
/// An unknown event name in shot data must be reported with file, entry and field, while the shot
/// is still returned with an empty sound.
/// </summary>
public class SoundFieldTests
{
    [Theory]
    [InlineData("""{ "shots": [ { "name": "a", "type": "Straight", "hitSound": "event:/SFX/CannonExplosion" } ] }""", "")]
    [InlineData("""{ "shots": [ { "name": "a", "type": "Straight", "hitSound": "event:/SFX/Kaboom" } ] }""",
        "t.json: shots[0].hitSound: no sound event named \"event:/SFX/Kaboom\"")]
    public void AShotsSoundMustBeAKnownEvent(string json, string error)
    {
        new HeadlessHost().World.MakeCurrent();
        var errors = new DataErrors();
        var shot = TowerLoader.ReadShot(DataReader.Parse("t.json", json, errors)!.Objects("shots")[0]);
        Assert.Equal(error, errors.Format().Trim());
        Assert.Equal(error.Length == 0 ? AudioEvents.CannonExplosion : "", shot.hitSound);
    }
}

/// <summary>
/// Follows the music volume from 0.6 down to 0 and back while SceneLoader changes scenes.
/// </summary>
public class MusicFadeTests
{
    private readonly NullAudioBackend audio = new();

    [Fact]
    public void TheMusicFadesOutOverASceneChangeAndBackToItsVolume()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        Audio.Backend = audio;
        host.World.Scenes.Register("A", () => { });
        host.World.Scenes.Register("B", () => { });
        // Must be stored before Init, so that the first frame already has the bus at 0.6.
        Store.SetFloat(SaveLoad.KeyMusicVolume, 0.6f);
        SceneLoader.Ensure();
        AudioEventManager.Init();
        host.Frame();
        Assert.Equal(0.6f, audio.GetBusVolume(Audio.MusicBus));

        SceneLoader.Load("B");
        host.RunSeconds(AudioEventManager.MusicFadeTime / 2);
        // Halfway through the fade a straight line from 0.6 gives 0.3; the range allows for frame
        // timing.
        Assert.InRange(audio.GetBusVolume(Audio.MusicBus), 0.2f, 0.45f);
        Assert.True(host.RunUntil(() => audio.GetBusVolume(Audio.MusicBus) == 0f, 100));
        Assert.True(host.RunUntil(() => !SceneLoader.IsLoading(), 200));
        Assert.True(host.RunUntil(() => audio.GetBusVolume(Audio.MusicBus) == 0.6f, 100));
        // Another second shows that the volume settles at the stored value and does not drift or
        // fade again.
        host.RunSeconds(1f);
        Assert.Equal(0.6f, audio.GetBusVolume(Audio.MusicBus));
        // Both objects outlive scene changes, so they are destroyed by hand, and the last frame
        // completes the removal.
        GameObject.Destroy(AudioEventManager.instance!.gameObject);
        GameObject.Destroy(SceneLoader.instance!.gameObject);
        host.Frame();
    }
}
