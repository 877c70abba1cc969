/*
 * Passes an element's enter, exit, down and up events to one callback each, handing over the
 * object cached in Awake. UIObject.SetCallback fills the four slots, and UIButton.Init attaches
 * the component to buttons.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Routes the pointer events of an element to callbacks that receive the element's object.</summary>
public sealed class UIItemCallback : Component, IPointerHandler
{
    public CallbackCheck? conditionCheck;
    public CallbackAudio? downCBAudio;
    public Callback? enterECB;
    public Callback? exitECB;
    public Callback? downCB;
    public Callback? upCB;
    public GameObject thisObj = null!;

    protected override void Awake() => thisObj = gameObject;

    /// <summary>
    /// Like the setters below, this replaces the previous delegate instead of adding to it; null
    /// clears the slot, and an event with an empty callback slot does nothing.
    /// </summary>
    public void SetCheck(CallbackCheck? check) => conditionCheck = check;
    public void SetDownCallbackAudio(CallbackAudio? cb) => downCBAudio = cb;
    public void SetEnterCallback(Callback? cb) => enterECB = cb;
    public void SetExitCallback(Callback? cb) => exitECB = cb;
    public void SetDownCallback(Callback? cb) => downCB = cb;
    public void SetUpCallback(Callback? cb) => upCB = cb;
    public void SetButton() { }
    public void DisableSound() => downCBAudio = null;

    public void OnPointerEnter() => enterECB?.Invoke(thisObj);
    public void OnPointerExit() => exitECB?.Invoke(thisObj);
    public void OnPointerDown() => downCB?.Invoke(thisObj);
    public void OnPointerUp() => upCB?.Invoke(thisObj);
    public void OnPointerClick() { }
}
