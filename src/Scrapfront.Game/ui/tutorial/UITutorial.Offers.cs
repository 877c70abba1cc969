using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutorial
{
    /// <summary>Real seconds without a key or button held or pressed before a page may open by itself.</summary>
    public const float QuietSeconds = 1.2f;

    // Pages that open by themselves, oldest first; each waits until the player is between actions.
    private readonly Queue<Action> offered = new();
    private float lastInputTime = float.NegativeInfinity;

    private void Offer(UITutPopUp page, UITutPopUp.PopUpEndedCallback? callback = null) => Offer(() => page.Show(callback));

    // A replay repeats what the walkthrough unlocks, not its pages.
    private void Offer(Action show)
    {
        if (!PlayerReplay.Active) offered.Enqueue(show);
    }

    // The oldest offered page opens once no key or button has been used for a while, nothing is open or chosen
    // (a menu, a tower, an ability, a dialogue, another page) and the game runs: it never takes an input meant for the
    // level, nor covers what the player's last action brought about.
    private void ShowOfferedPage()
    {
        if (Input.anyKey || Input.anyKeyDown) lastInputTime = Time.unscaledTime;
        if (offered.Count == 0 || !BetweenActions()) return;
        offered.Dequeue()();
    }

    // An open build point, a selected tower or an ability waiting for its road.
    private static bool ChoiceOpen() =>
        (UIBuildMenu.instance != null && UIBuildMenu.instance.currentBuildPoint != null)
        || (TowerManager.instance != null && TowerManager.GetCurrentTower() != null)
        || AbilityManager.GetPendingTarget() >= 0;

    private bool BetweenActions() =>
        Time.unscaledTime - lastInputTime >= QuietSeconds
        && !UITutPopUp.showing && ScreenStack.Current.Count == 0 && !UIDialoguePopup.IsShowing() && !UICommandMenu.IsShowing()
        && !ChoiceOpen() && !SceneLoader.IsLoading()
        && GameControl.instance != null && !GameControl.IsGamePaused() && !GameControl.IsGameOver();
}
