using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The one-line notices the rules give the player (a refused build, a replay that stopped): the scene's notice
/// line shows them; with none (headless) they are only logged.</summary>
public static class Notice
{
    /// <summary>A notice, and whether it replaces the one showing (else it is added as a line).</summary>
    public static event Action<string, bool>? onShowE { add => Scene.onShowE += value; remove => Scene.onShowE -= value; }

    private sealed class SceneStatics { public Action<string, bool>? onShowE; }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void Show(string msg, bool clearExisting = true)
    {
        var show = Scene.onShowE;
        if (show != null) show(msg, clearExisting);
        else Log.Debug("Show  " + msg); // nothing shows it (headless): the log still tells it, as the notice line does
    }
}
