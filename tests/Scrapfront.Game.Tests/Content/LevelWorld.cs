using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Readies a test world to load levels: the content, the level scenes and a bare stand-in for the main menu.</summary>
internal static class LevelWorld
{
    public static void Register(HeadlessHost host)
    {
        GameContent.LoadAll();
        host.World.Scenes.Register(GameBoot.MainMenuScene, () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
    }
}
