using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>
/// Readies a test world to load levels: the content, the level scenes and a bare stand-in for the main menu, with the
/// tutorial switched off (the tutorial's own tests switch it on).
/// </summary>
internal static class LevelWorld
{
    public static void Register(HeadlessHost host)
    {
        Store.SetInt(SaveLoad.KeyTutorial, 0);
        GameContent.LoadAll();
        host.World.Scenes.Register(GameBoot.MainMenuScene, () => new GameObject("Menu"));
        LevelScenes.RegisterAll(host.World.Scenes);
    }

    /// <summary>Builds a level scene and, like a player, skips its starting dialogue with Escape once it shows.</summary>
    public static void Open(HeadlessHost host, string scene)
    {
        host.World.Scenes.LoadNow(scene);
        host.Frames(3);
        if (GameControl.GetStartingDialogue() == null) return;
        Assert.True(host.RunUntil(UIDialoguePopup.IsShowing, 120));
        var input = new InputScript(host);
        input.Tap(input.NextFrame, Key.Escape);
        input.Frames(2);
        Assert.False(UIDialoguePopup.IsShowing());
    }
}
