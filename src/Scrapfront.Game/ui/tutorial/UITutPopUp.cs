using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One tutorial page over the level: a picture, a title, a text and a close button. Showing it freezes the game unless
/// the command menu is open; closing it (the button, Enter, Space, Escape or a right click) lets the game run again
/// unless another menu still holds it, shows the next page of its chain with the same callback, or calls the callback
/// once the chain ends.
/// </summary>
public sealed partial class UITutPopUp : UIScreen
{
    public delegate void PopUpEndedCallback();

    /// <summary>True while a page is up.</summary>
    public static bool showing => Scene.open > 0;

    private sealed class SceneStatics
    {
        public int open;
        public int closedFrame = -1;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public PopUpEndedCallback? onEndCallback;
    public UITutPopUp? nextPopUp;
    public GameObject? viewObj;
    public Text labelTitle = null!, label = null!;
    /// <summary>The page's own text, shown with the keys bound when it opens ("" for pages filled by their caller).</summary>
    public string pageText = "";
    public UIButton closeButton = null!;
    public Image creepIcon = null!;
    private bool started;
    private int shownKeys;

    public override bool coversBelow => false;

    /// <summary>A page closed in this frame: the key that closed it must not also act on the level.</summary>
    public static bool ClosedThisFrame() => Scene.closedFrame == Time.frameCount;

    protected override void Start() => Setup();

    private void Setup()
    {
        if (started) return;
        started = true;
        closeButton.OnClick(OnCloseButton);
        if (!IsOpen) _Hide(true);
    }

    public void Show(PopUpEndedCallback? callback)
    {
        Setup();
        ShowText();
        onEndCallback = callback;
        if (!UICommandMenu.IsShowing()) Time.timeScale = 0f;
        if (!IsOpen) Scene.open++;
        Open(instant: true);
        viewObj?.SetActive(true);
    }

    /// <summary>The page's text with the keys as they are now, written again when they change while it is open.</summary>
    private void ShowText()
    {
        shownKeys = ControlList.Signature();
        if (pageText.Length > 0) label.text = TutorialPages.WithBoundKeys(pageText);
    }

    public void OnCloseButton()
    {
        if (!IsOpen) return;
        ReplayRecorder.Note(ReplayOp.Page);
        Scene.open--;
        Scene.closedFrame = Time.frameCount;
        viewObj?.SetActive(false);
        Close(instant: true);
        if (!UICommandMenu.IsShowing()) Time.timeScale = StillFrozen() ? 0f : 1f;
        if (nextPopUp != null) nextPopUp.Show(onEndCallback);
        else onEndCallback?.Invoke();
    }

    // Another page, a dialogue, the pause menu, a paused run or the game over screen keeps the game frozen.
    private static bool StillFrozen() =>
        showing || UIDialoguePopup.IsShowing() || UIPauseMenu.IsShowing() || UIGameOverScreen.IsShowing()
        || (GameControl.instance != null && GameControl.IsGamePaused());

    public override void OnBack(bool fromKey)
    {
        AudioManagerUI.ButtonPressed();
        OnCloseButton();
    }

    protected override void Update()
    {
        if (ScreenStack.Current.Top != this) return;
        if (ControlList.Signature() != shownKeys) ShowText();
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) OnBack(true);
    }
}
