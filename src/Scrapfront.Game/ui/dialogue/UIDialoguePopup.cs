using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The scene's dialogue pop-up: a portrait, the speaker's name and a page of text over the frozen game. A click (the
/// pad's A), Enter or the page key (<see cref="KeyBindings.DialogueNext"/>, Space unless rebound) turns the page once its
/// guard of <see cref="delay"/> real seconds has passed; Escape, a right click (the pad's B) or the skip key skips the rest. Closing the last page lets the game run at normal speed (fast-forward ends) unless something else still holds
/// it frozen: the pause menu, a paused run, the game over screen or the command menu. In a level the starting dialogue
/// shows 0.5 s after the level appears.
/// </summary>
public sealed partial class UIDialoguePopup : UIScreen
{
    public const float delay = 0.1f;
    public static UIDialoguePopup? instance { get => SceneSlot<UIDialoguePopup>.Value; private set => SceneSlot<UIDialoguePopup>.Value = value; }

    public Image imgPortrait = null!;
    public Text lbDialogue = null!, lbSpeaker = null!, lbHint = null!;
    public UIDialoguePopupItem? currentItem;
    public float cooldown;
    private int hintKeys;
    public CanvasGroup canvasG = null!;
    private readonly HashSet<string> missingLogged = new();

    public override bool coversBelow => false;

    protected override void OnScreenAwake()
    {
        instance = this;
        canvasG = canvasGroup;
        SpawnManager.onDialogueE += ShowCalled;
    }

    protected override void OnDestroy() => SpawnManager.onDialogueE -= ShowCalled;

    private static void ShowCalled(UIDialoguePopupItem item) => Show(item, delay);


    protected override void Start()
    {
        if (currentItem == null) _Hide(true);
        // Hosted by the canvas: this object is switched off between dialogues, which would end the routine.
        var level = GameControl.instance;
        var host = transform.parent?.gameObject.GetComponent<Canvas>();
        if (level != null && host != null) host.StartRoutine(StartingDialogue(level));
    }

    public static bool IsShowing() => instance != null && !Component.IsNull(instance) && instance.thisObj.activeSelf && instance.currentItem != null;

    /// <summary>Shows a page (nothing without a pop-up in the scene or without a page); the game freezes until the last page closes.</summary>
    public static void Show(UIDialoguePopupItem? item, float dey)
    {
        var p = instance;
        if (p == null || Component.IsNull(p) || item == null) return;
        p.cooldown = dey;
        Time.timeScale = 0f;
        p.currentItem = item;
        p.SetPage(item);
        if (!p.IsOpen) p.Open(instant: true);
        p.canvasG.alpha = 1f;
    }

    private void SetPage(UIDialoguePopupItem item)
    {
        string portrait = item.portrait;
        if (!DialoguePortraits.IsKnown(portrait))
        {
            if (missingLogged.Add(portrait)) Log.Warning("Dialogue page names an unknown portrait \"" + portrait + "\"; a plain frame is shown.");
            portrait = DialoguePortraits.None;
        }
        imgPortrait.sprite = portrait;
        lbSpeaker.text = DialoguePortraits.SpeakerName(item.portrait);
        lbDialogue.text = item.dialogue;
        ShowHint();
    }

    public const string HintGoOn = "点击或按 {0} 继续  ·  {1} / Esc 跳过", HintClose = "点击或按 {0} 关闭";
    public const string PadHintGoOn = "A 继续  ·  B 跳过", PadHintClose = "A 关闭";

    /// <summary>How to turn or skip, with the keys bound now (the pad's buttons while the pad is in use).</summary>
    private void ShowHint()
    {
        hintKeys = ControlList.Signature();
        bool more = currentItem?.nextItem != null;
        if (Input.padInUse) lbHint.text = more ? PadHintGoOn : PadHintClose;
        else
        {
            string next = ControlList.KeyName(KeyBindings.Of(KeyBindings.DialogueNext));
            lbHint.text = more ? HintGoOn.Replace("{0}", next).Replace("{1}", ControlList.KeyName(KeyBindings.Of(KeyBindings.DialogueSkip)))
                : HintClose.Replace("{0}", next);
        }
    }

    protected override void Update()
    {
        if (currentItem == null) return;
        if (ControlList.Signature() != hintKeys) ShowHint();
        if (Input.GetKeyDown(KeyBindings.Of(KeyBindings.DialogueSkip))) { OnBack(true); return; }
        if (cooldown > 0f)
        {
            cooldown -= Time.unscaledDeltaTime;
            return;
        }
        if (Input.GetMouseButtonUp(0) || Input.GetKeyDown(KeyBindings.Of(KeyBindings.DialogueNext)) || Input.GetKeyDown(Key.Enter)) TurnPage();
    }

    /// <summary>The next page, or the end of the dialogue; the button sound plays either way.</summary>
    public void TurnPage()
    {
        if (currentItem == null) return;
        AudioManagerUI.ButtonPressed();
        if (currentItem.nextItem != null) Show(currentItem.nextItem, delay);
        else
        {
            ReplayRecorder.Note(ReplayOp.Page);
            Finish();
        }
    }

    /// <summary>Escape, a right click or the skip key: the rest of the dialogue is skipped.</summary>
    public override void OnBack(bool fromKey)
    {
        if (currentItem == null) { Close(true); return; }
        AudioManagerUI.ButtonPressed();
        ReplayRecorder.Note(ReplayOp.Page);
        Finish();
    }

    private void Finish()
    {
        currentItem = null;
        Close(true);
        Time.timeScale = StillFrozen() ? 0f : 1f;
    }

    private static bool StillFrozen() =>
        UIPauseMenu.IsShowing() || UIGameOverScreen.IsShowing() || UICommandMenu.IsShowing()
        || (GameControl.instance != null && GameControl.IsGamePaused());

    /// <summary>The level's starting dialogue, once the scene shows; with <see cref="GameControl.ForceDialogueOn"/> every time.</summary>
    private IEnumerator StartingDialogue(GameControl level)
    {
        while (SceneLoader.IsLoading()) yield return null;
        yield return Wait.RealSeconds(0.5f);
        if (instance != this) yield break;
        string scene = GameControl.GetSceneName();
        bool seen = Store.GetInt(scene) == 1 && !GameControl.ForceDialogueOn();
        var first = level.startingDialogue;
        if (seen || first == null)
        {
            if (!IsShowing()) _Hide(true);
            yield break;
        }
        Store.SetInt(scene, 1);
        Show(first, delay);
    }
}
