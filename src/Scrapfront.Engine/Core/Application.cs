namespace Scrapfront.Engine;

/// <summary>Requests from the game to its host.</summary>
public static class Application
{
    /// <summary>Asks the host to close the game after the current frame (the host's own quit path: saves close, logs end).</summary>
    public static void Quit() => World.Current.quitRequested = true;
}
