using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>What the game does when the host's window loses focus: a running level pauses (the setting, on by default),
/// so the player comes back to the pause menu.</summary>
public static class WindowFocus
{
    public static void Lost()
    {
        var hud = UIHUD.instance;
        if (hud == null || Component.IsNull(hud) || !SaveLoad.LoadPauseOnFocusLoss()) return;
        // Nothing runs while time stands still (a dialogue, a tutorial page, the command menu) or the level is over.
        if (GameControl.IsGameOver() || UIPauseMenu.IsShowing() || Time.timeScale == 0f) return;
        Log.Info("The window lost focus: the level is paused.");
        hud.OnPauseButton();
    }
}
