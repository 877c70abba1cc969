using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Abilities;

/// <summary>
/// Level_01 with its interface and ability manager, played by scripted clicks and keys, with the interface sounds
/// recorded.
/// </summary>
internal sealed class AbilityLevel : IDisposable
{
    public readonly HeadlessHost host;
    public readonly InputScript input;
    public readonly RecordingAudioBackend audio = new();
    private readonly ModuleLevel? modules;

    public AbilityLevel(int gold = 1000)
    {
        host = new HeadlessHost(seed: 5, frameTime: 1f / 60f);
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        input = Ready(gold);
    }

    /// <summary>Level_01 with the command modules of <paramref name="level"/> equipped.</summary>
    public AbilityLevel(ModuleLevel level, int gold = 1000)
    {
        modules = level;
        host = level.host;
        input = Ready(gold);
    }

    private InputScript Ready(int gold)
    {
        Screen.SetSize(1920, 1080);
        Audio.Backend = audio;
        AudioManagerUI.Ensure();
        host.Frames(3);
        GameControl.instance!.gold = gold;
        return new InputScript(host);
    }

    public void Dispose()
    {
        Audio.Backend = new NullAudioBackend();
        modules?.Dispose();
    }

    public static Ability Reinforcement => AbilityManager.GetAbility(0)!;
    public static Ability Artillery => AbilityManager.GetAbility(1)!;
    public static UIAbilityMenu Menu => UIAbilityMenu.instance!;

    /// <summary>A ground road and a point of it in the middle of the view, clear of the interface.</summary>
    public static (Path path, Vector3 point) Road(float along = 0.5f)
    {
        var path = LevelInfo.instance!.paths.First(p => !p.flying);
        var inView = Enumerable.Range(0, path.GetWPCount()).Select(i => path.GetWaypoint(i, 0f))
            .Where(p => Camera.main!.WorldToViewportPoint(p) is { X: > 0.25f and < 0.75f, Y: > 0.3f and < 0.7f }).ToList();
        return (path, inView[(int)(along * (inView.Count - 1))]);
    }

    /// <summary>Open ground in the middle of the view, well away from every road.</summary>
    public static Vector3 OpenGround() => Enumerable.Range(0, 600).Select(i => new Vector3(-12f + i % 30 * 0.8f, 0f, -7f + i / 30 * 0.7f))
        .First(p => LevelInfo.instance!.paths.All(q => Vector3.Distance(q.GetNearestPointOnPath(p), p) > 1.8f)
                    && Camera.main!.WorldToViewportPoint(p) is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.8f });

    public void ClickUI(GameObject element, int button = 0)
    {
        input.Click(input.NextFrame, element.GetComponent<RectTransform>()!.rect.center, button);
        input.Frames(2);
    }

    public void ClickWorld(Vector3 at, int button = 0)
    {
        input.ClickWorld(input.NextFrame, at, button);
        input.Frames(2);
    }

    public void Tap(Key key)
    {
        input.Tap(input.NextFrame, key);
        input.Frames(2);
    }

    public void ClickAbility(int idx) => ClickUI(Menu.abilityButtonList[idx].rootObj);

    /// <summary>The ability's button, then a tap on the level.</summary>
    public void Cast(int idx, Vector3 at)
    {
        ClickAbility(idx);
        ClickWorld(at);
    }

    public void CallFirstWave() => ClickUI(UIHUD.instance!.buttonSpawn.rootObj);

    public static string Message => UIMsg.instance!.message!.text;
    public int Clips(string clip) => audio.clips.Count(c => c == clip);
}
