/*
 * Asks for confirmation before the game closes. Create builds the shade, the box and its two
 * buttons and stores them on the component; Start attaches the click handlers. Show, used by the
 * title menu and the campaign map, places the box and opens the screen. The quit button and Enter
 * both end in OnQuitButton, while cancel only closes the screen.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>"退出游戏？": Enter or the quit button closes the game; Escape, a right click or cancel keeps playing.</summary>
public sealed class UIQuitPrompt : UIScreen
{
    public const string Question = "退出游戏？";
    public static UIQuitPrompt? instance { get => SceneSlot<UIQuitPrompt>.Value; private set => SceneSlot<UIQuitPrompt>.Value = value; }

    public UIButton buttonCancel = null!, buttonQuit = null!;
    public RectTransform box = null!;

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;


    protected override void Start()
    {
        buttonCancel.OnClick(() => Close());
        buttonQuit.OnClick(OnQuitButton);
        // A Show that came before Start has already opened the screen, so only an unopened one is
        // hidden here.
        if (!IsOpen) _Hide(true);
    }

    /// <summary>Asks; over the title it stands where the title's buttons are, leaving the title in view, elsewhere in the middle.</summary>
    public static void Show()
    {
        if (instance == null) return;
        // Chosen anew on each Show, because the same box serves the title and the map. Over the
        // title, UIMainMenu hides its button panel once it is no longer the top screen, which
        // frees this spot.
        instance.box.anchoredPosition = UIMainMenu.IsShowing() ? UIMainMenu.PopUpCentre : Vector2.Zero;
        instance.Open();
    }
    public static bool IsShowing() => instance != null && instance.IsOpen;

    public void OnQuitButton()
    {
        Log.Info("Quit from the menu.");
        Application.Quit();
    }

    protected override void Update()
    {
        // Enter counts only while the screen takes input, and Alt+Enter must not quit.
        if (canvasGroup.blocksRaycasts && Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.Alt)) OnQuitButton();
    }

    public static UIQuitPrompt Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIQuitPrompt");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var boxImage = UIFactory.Panel(root.transform, "Box", UIFactory.center, Vector2.Zero, new Vector2(600f, 300f));
        var box = boxImage.transform;
        UIFactory.Label(box, "Text", UIFactory.top, new Vector2(0f, 50f), new Vector2(520f, 80f), Question, UITheme.title - 8);
        var cancel = UIFactory.TextButton(box, "ButtonCancel", new Vector2(-140f, 70f), new Vector2(220f, 76f), "取消");
        var quit = UIFactory.TextButton(box, "ButtonQuit", new Vector2(140f, 70f), new Vector2(220f, 76f), "退出");
        var screen = root.gameObject.AddComponent<UIQuitPrompt>();
        screen.buttonCancel = cancel;
        screen.buttonQuit = quit;
        screen.box = boxImage.rectTransform;
        return screen;
    }
}
