using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The level's music: the level music event, moved on through its progression parameter by the waves' markers.</summary>
public sealed class LevelMusic : Component
{
    public static LevelMusic? instance { get => SceneSlot<LevelMusic>.Value; set => SceneSlot<LevelMusic>.Value = value; }
    /// <summary>The step the game over screen moves the music to.</summary>
    public const float GameOverStep = 33;

    public AudioEventEmitter? emitter;
    /// <summary>The progression step the music was last moved to.</summary>
    public float progression;

    public static LevelMusic Create()
    {
        var go = new GameObject("LevelMusic");
        var music = go.AddComponent<LevelMusic>();
        music.emitter = go.AddComponent<AudioEventEmitter>();
        music.emitter.eventName = AudioEvents.MusicLevel;
        music.emitter.oneShot = false;
        return music;
    }

    protected override void Awake() => instance = this;
    protected override void Start() => emitter?.Play();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void SetProgression(float step)
    {
        if (instance == null) return;
        instance.progression = step;
        instance.emitter?.SetParameter(AudioEvents.MusicProgression, step);
    }
}

/// <summary>A wave's music marker: switched on when its wave starts, it moves the level's music to its step.</summary>
public sealed class MusicProgressionMarker : Component
{
    public int step;

    protected override void OnEnable() => LevelMusic.SetProgression(step);
}
