using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The controls of a player's replay, at the top of the level: pause, 1× / 2× / 4× / 8×, skip to the next wave. While a
/// replay runs it also covers the level, so no tap reaches a build point, a tower or the HUD (the pause menu and the game
/// over screen, above it, still work). Hidden in a level being played.
/// </summary>
public sealed class UIReplayBar : Component
{
    public const string Pause = "暂停回放", Resume = "继续回放";
    public UIButton buttonPause = null!, buttonNextWave = null!;
    public readonly UIButton[] speedButtons = new UIButton[PlayerReplay.Speeds.Length];

    public static UIReplayBar Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIReplayBar");
        UIFactory.AddImage(root, "", UITheme.clear, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.top, new Vector2(0f, 118f), new Vector2(1060f, 96f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.left, new Vector2(28f, 0f), new Vector2(130f, 60f), "回放", UITheme.large, TextAlign.Left, UITheme.brass);
        var bar = root.gameObject.AddComponent<UIReplayBar>();
        var size = new Vector2(120f, 64f);
        bar.buttonPause = UIFactory.TextButton(panel, "ButtonPause", new Vector2(-300f, 0f), new Vector2(150f, 64f), Pause, UITheme.body);
        for (int i = 0; i < bar.speedButtons.Length; i++)
            bar.speedButtons[i] = UIFactory.TextButton(panel, "ButtonSpeed" + i, new Vector2(-150f + i * 130f, 0f), size, PlayerReplay.Speeds[i] + "×", UITheme.body);
        bar.buttonNextWave = UIFactory.TextButton(panel, "ButtonNextWave", new Vector2(420f, 0f), new Vector2(180f, 64f), "下一波", UITheme.body);
        return bar;
    }

    protected override void Start()
    {
        buttonPause.OnClick(PlayerReplay.TogglePause);
        for (int i = 0; i < speedButtons.Length; i++)
        {
            int speed = PlayerReplay.Speeds[i];
            speedButtons[i].OnClick(() => PlayerReplay.SetSpeed(speed));
        }
        buttonNextWave.OnClick(PlayerReplay.SkipToNextWave);
        if (!PlayerReplay.Active) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        bool paused = PlayerReplay.Paused;
        if (buttonPause.label != null) buttonPause.label.text = paused ? Resume : Pause;
        for (int i = 0; i < speedButtons.Length; i++)
            if (speedButtons[i].label is { } l) l.color = !paused && PlayerReplay.ViewerSpeed == PlayerReplay.Speeds[i] ? UITheme.gold : UITheme.ivory;
    }
}
