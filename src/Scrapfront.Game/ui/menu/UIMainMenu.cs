using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The title menu over the campaign map: play (opens the map), more (settings, encyclopedia, credits), quit, and the
/// version. Shown on the first visit of the map in a program run and from the map's title button.
/// </summary>
public sealed class UIMainMenu : UIScreen
{
    public const string Title = "Scrapfront";
    public const string Subtitle = "蒸汽与废铁的边境";
    public const string PlayLabel = "开始游戏";
    public static UIMainMenu? instance { get => SceneSlot<UIMainMenu>.Value; private set => SceneSlot<UIMainMenu>.Value = value; }

    /// <summary>Where the title's buttons stand (from the centre, reference pixels).</summary>
    public static readonly Vector2 ButtonPanelCentre = new(0, 270);
    /// <summary>Where a pop-up of the title (more, quit) stands in their place: under the subtitle, and at the largest
    /// interface scale still inside the view.</summary>
    public static readonly Vector2 PopUpCentre = new(0, 210);

    public UIButton buttonPlay = null!, buttonExtra = null!, buttonQuit = null!;
    public GameObject buttonPanel = null!;
    public Text labelVersion = null!;

    protected override void OnScreenAwake() => instance = this;


    protected override void Start()
    {
        buttonPlay.OnClick(OnPlayButton);
        buttonExtra.OnClick(OnExtraButton);
        buttonQuit.OnClick(UIQuitPrompt.Show);
        labelVersion.text = GameVersion.Label;
        if (!IsOpen) _Hide(true);
    }

    /// <summary>
    /// Does nothing in a scene that has no title menu.
    /// </summary>
    public static void Show() => instance?.Open();
    public static void Hide() => instance?.Close();

    /// <summary>
    /// Needs no Close of its own: the map's Show pops the screen stack down to the map.
    /// </summary>
    public void OnPlayButton() => UILevelSelect.Show();

    public void OnExtraButton() => UIExtra.Show();

    /// <summary>The title is showing (its buttons or a pop-up of its own over them).</summary>
    public static bool IsShowing() => instance != null && instance.IsOpen;

    // A pop-up over the title (more, quit) stands in the buttons' place: they hide while it is up, so none peeks out under it.
    protected override void Update()
    {
        bool top = ScreenStack.Current.Top == this;
        if (buttonPanel.activeSelf != top) buttonPanel.SetActive(top);
    }

    /// <summary>Escape asks whether to quit; a right click does nothing on the title.</summary>
    public override void OnBack(bool fromKey)
    {
        if (fromKey) UIQuitPrompt.Show();
    }

    public static UIMainMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIMainMenu");
        var backdrop = UIFactory.Node(root.transform, "Backdrop", UIFactory.center, Vector2.Zero, new Vector2(1920, 1080));
        UIFactory.AddImage(backdrop, "ui/menu_bg", Vector4.One, true);
        backdrop.gameObject.AddComponent<MainMenuBackdrop>();

        UIFactory.Picture(root.transform, "Emblem", UIFactory.center, new Vector2(0, -270), new Vector2(300, 300), "ui/emblem");
        var title = UIFactory.Label(root.transform, "Title", UIFactory.center, new Vector2(0, -60), new Vector2(1400, 140), Title, 112,
            TextAlign.Center, new Vector4(1f, 0.82f, 0.45f, 1f), wrap: false);
        title.outlineColor = new Vector4(0.16f, 0.09f, 0.04f, 1f);
        UIFactory.Label(root.transform, "Subtitle", UIFactory.center, new Vector2(0, 28), new Vector2(1400, 60), Subtitle, 44, wrap: false);

        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, ButtonPanelCentre, new Vector2(480, 330)).transform;
        var size = new Vector2(380, 78);
        var play = UIFactory.TextButton(panel, "ButtonPlay", new Vector2(0, -100), size, PlayLabel, 40);
        var extra = UIFactory.TextButton(panel, "ButtonExtra", new Vector2(0, -10), size, "更多", 36);
        var quit = UIFactory.TextButton(panel, "ButtonQuit", new Vector2(0, 80), size, "退出游戏", 36);
        var version = UIFactory.Label(root.transform, "Version", UIFactory.bottomRight, new Vector2(-24, -16), new Vector2(300, 36), "",
            UITheme.small, TextAlign.Right, UITheme.muted, wrap: false);

        var screen = root.gameObject.AddComponent<UIMainMenu>();
        screen.buttonPlay = play; screen.buttonExtra = extra; screen.buttonQuit = quit;
        screen.buttonPanel = panel.gameObject;
        screen.labelVersion = version;
        return screen;
    }
}
