using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The title screen, the first scene of the game.</summary>
public static class MainMenu
{
    public static void Build()
    {
        new GameObject("MainMenu");
    }
}
