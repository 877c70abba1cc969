/*
 * Builds and runs the pause screen of a level. Create assembles the button column, the controls
 * list and a yes/no pop-up, then adds the component and fills its fields, which Start needs in
 * order to bind the clicks. Resume and close act at once, while restart and leave share the one
 * pop-up: each records its choice in restartOrMenu and opens it, and OnPopupConfirm reads that
 * choice to pick the scene to load. Other code reaches the screen through the static Show, Hide
 * and IsShowing, which go through the scene's single instance.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The pause screen: resume, options, restart or leave (the last two behind a yes/no pop-up), and the controls.</summary>
public sealed class UIPauseMenu : UIScreen
{
    public static UIPauseMenu? instance { get => SceneSlot<UIPauseMenu>.Value; set => SceneSlot<UIPauseMenu>.Value = value; }

    public UIButton buttonResume = null!, buttonOption = null!, buttonRestart = null!, buttonMenu = null!, buttonClose = null!;
    public GameObject popupObj = null!;
    public Text popupText = null!;
    public UIButton popupButtonCancel = null!, popupButtonConfirm = null!;
    /// <summary>
    /// Which question the pop-up is asking: 0 reloads the level, any other value leaves for the
    /// tech tree. It means something only while the pop-up is open, because both openers write it
    /// before showing it.
    /// </summary>
    public int restartOrMenu;

    protected override void OnScreenAwake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this screen, so destroying an old one cannot
        // wipe out a newer one that has registered itself.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        buttonResume.OnClick(OnResumeButton);
        buttonClose.OnClick(OnResumeButton);
        buttonOption.OnClick(OnOptionButton);
        buttonRestart.OnClick(OnRestartButton);
        buttonMenu.OnClick(OnMenuButton);
        popupButtonCancel.OnClick(OnPopupCancel);
        popupButtonConfirm.OnClick(OnPopupConfirm);
        // OnBack reads the pop-up's active flag, so leaving it active here would make the first
        // Back cancel a question nobody asked instead of resuming.
        popupObj.SetActive(false);
        _Hide(true);
    }

    /// <summary>The level stays in view, dimmed, under the pause menu.</summary>
    public override bool coversBelow => false;

    /// <summary>
    /// With no pause menu in the scene, Show and Hide do nothing and IsShowing answers false, so
    /// callers need no check of their own.
    /// </summary>
    public static void Show() => instance?.Open();

    public static void Hide() => instance?.Close();
    public static bool IsShowing() => instance != null && instance.IsOpen;

    public void OnResumeButton()
    {
        GameControl.ResumeGame();
        Hide();
    }

    public void OnOptionButton() => UISetting.Show();

    public void OnRestartButton()
    {
        restartOrMenu = 0;
        popupText.text = "重新开始关卡 ?";
        popupObj.SetActive(true);
    }

    public void OnMenuButton()
    {
        restartOrMenu = 1;
        popupText.text = "返回菜单?";
        popupObj.SetActive(true);
    }

    /// <summary>
    /// restartOrMenu keeps its old value after a cancel; that does no harm, since the next opener
    /// overwrites it.
    /// </summary>
    public void OnPopupCancel() => popupObj.SetActive(false);

    public void OnPopupConfirm()
    {
        if (restartOrMenu == 0) SceneLoader.ReloadScene();
        else SceneLoader.LoadTechTreeScene();
    }

    /// <summary>Back closes the yes/no pop-up, else resumes the game.</summary>
    public override void OnBack(bool fromKey)
    {
        if (popupObj.activeSelf) OnPopupCancel();
        else OnResumeButton();
    }

    public static UIPauseMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIPauseMenu");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(820f, 620f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 28f), new Vector2(600f, 60f), "暂停", UITheme.title,
            TextAlign.Center, UITheme.brass);
        var size = new Vector2(300f, 74f);
        // The four buttons step down by 90 units and are 74 tall, which leaves gaps of 16; a fifth
        // would continue at y = 220.
        var resume = UIFactory.TextButton(panel, "ButtonResume", new Vector2(-170f, -140f), size, "继续");
        var restart = UIFactory.TextButton(panel, "ButtonRestart", new Vector2(-170f, -50f), size, "重新开始");
        var menu = UIFactory.TextButton(panel, "ButtonMenu", new Vector2(-170f, 40f), size, "返回菜单");
        var option = UIFactory.TextButton(panel, "ButtonOption", new Vector2(-170f, 130f), size, "设置");
        var close = UIFactory.TextButton(panel, "ButtonClose", new Vector2(360f, -260f), new Vector2(60f, 60f), "×");
        ControlListLabel.Attach(UIFactory.Label(panel, "Controls", UIFactory.center, new Vector2(190f, -20f), new Vector2(390f, 400f),
            ControlList.Lines(), UITheme.body, TextAlign.Left, UITheme.ivory));
        UICommandModuleDisplay.Create(panel, UIFactory.bottom, new Vector2(0f, -14f));

        // The pop-up hangs from the root and not from the panel, so its shade fills the same area
        // as the screen's own and covers the panel's buttons while a question is open.
        var popup = UIFactory.Fill(root.transform, "Popup");
        UIFactory.AddImage(popup, "", UITheme.shade, true);
        var box = UIFactory.Panel(popup.transform, "Box", UIFactory.center, Vector2.Zero, new Vector2(560f, 280f)).transform;
        var question = UIFactory.Label(box, "Text", UIFactory.top, new Vector2(0f, 40f), new Vector2(500f, 80f), "", UITheme.large);
        var cancel = UIFactory.TextButton(box, "ButtonCancel", new Vector2(-130f, 70f), new Vector2(200f, 70f), "取消");
        var confirm = UIFactory.TextButton(box, "ButtonConfirm", new Vector2(130f, 70f), new Vector2(200f, 70f), "确定");

        // Every field declared with null! has to be assigned below before Start runs, because
        // Start uses the buttons and popupObj without null checks.
        var screen = root.gameObject.AddComponent<UIPauseMenu>();
        screen.buttonResume = resume; screen.buttonRestart = restart; screen.buttonMenu = menu;
        screen.buttonOption = option; screen.buttonClose = close;
        screen.popupObj = popup.gameObject; screen.popupText = question;
        screen.popupButtonCancel = cancel; screen.popupButtonConfirm = confirm;
        return screen;
    }
}
