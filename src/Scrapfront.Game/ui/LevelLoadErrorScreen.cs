/*
 * Shows a level's data errors on a panel of its own and then leads back to the main menu. Show
 * builds the canvas, its texts and the component in one call. After that the component runs
 * itself: Start begins a timed return while Update polls for a click or Escape. Both ways out meet
 * in ReturnToMenu.
 */
using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Shown instead of a level whose file cannot be used: what is wrong, then back to the main menu on a click or after a while.</summary>
public sealed class LevelLoadErrorScreen : Component
{
    public const string Title = "关卡加载失败";
    public const string Back = "点击返回主菜单";
    public const float ReturnAfter = 8f;
    public const int ShownErrors = 8;

    public static LevelLoadErrorScreen Show(string sceneName, DataErrors errors)
    {
        var canvas = Canvas.Create("LevelLoadError", 100);
        var t = canvas.transform;
        var centre = UIFactory.center;
        var panel = UIFactory.Node(t, "Panel", centre, Vector2.Zero, new Vector2(1500, 620)).gameObject;
        var img = panel.AddComponent<Image>();
        img.sprite = SpriteIds.Panel;
        img.sliced = true;
        img.sliceBorder = 30;

        var title = UIFactory.Label(panel.transform, "Title", centre, new Vector2(0, -250), new Vector2(1400, 60),
            Title + " – " + sceneName, 44, TextAlign.Center, new Vector4(1f, 0.55f, 0.45f, 1f), wrap: false);

        var body = UIFactory.Label(panel.transform, "Errors", centre, new Vector2(0, 10), new Vector2(1400, 420), "", 22, TextAlign.Left);
        body.outline = false;
        body.localize = false;   // file, entry and field names
        body.verticalAlignment = TextVAlign.Top;
        var lines = new List<string>();
        // Takes the first 8 errors at most; with 11 errors a ninth line reads "… (3)", the number
        // left out.
        for (int i = 0; i < errors.Count && i < ShownErrors; i++) lines.Add(errors.Items[i].ToString());
        if (errors.Count > ShownErrors) lines.Add("… (" + (errors.Count - ShownErrors) + ")");
        body.text = string.Join("\n", lines);

        UIFactory.Label(panel.transform, "Back", centre, new Vector2(0, 260), new Vector2(1400, 40), Back, 26, wrap: false);
        return canvas.gameObject.AddComponent<LevelLoadErrorScreen>();
    }

    protected override void Start() => StartRoutine(ReturnLater());

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0) || Input.GetKeyDown(Key.Escape)) ReturnToMenu();
    }

    private IEnumerator ReturnLater()
    {
        yield return Wait.RealSeconds(ReturnAfter);
        ReturnToMenu();
    }

    private void ReturnToMenu()
    {
        // Turned off first, so that Update stops polling and another click or Escape does not ask
        // for the load again. The load itself is asked for only when the world has a main menu
        // scene.
        enabled = false;
        if (World.Current.Scenes.Exists(GameBoot.MainMenuScene)) Scenes.Load(GameBoot.MainMenuScene);
    }
}
