/*
 * Stacks the level's screens in one pass and keeps no reference to them; the ability menu, for
 * one, is reached later through its static instance. The number given to each canvas sets its
 * layer, a higher one lying over a lower one, so layering follows these numbers and not the order
 * of the calls.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Creates the interface of a level scene: overlays, HUD, menus, messages and the input controller.</summary>
public static class LevelUI
{
    public static void Build()
    {
        SceneLoader.Ensure();
        new GameObject("UIControl").AddComponent<UIControl>();
        new GameObject("UIAllRanges").AddComponent<UIAllRanges>();
        new GameObject("UIHover").AddComponent<UIHover>();
        new GameObject("UIRallyFlag").AddComponent<UIRallyFlag>();
        new GameObject("AbilityTargetMarker").AddComponent<AbilityTargetMarker>();

        var overlays = UIFactory.Canvas("OverlayCanvas", 0).transform;
        UIOverlayHP.Create(overlays);
        UIBuildingOverlay.Create(overlays);
        UISpawnOverlay.Create(overlays);
        UIOverlayText.Create(overlays);

        var hud = UIFactory.Canvas("HUDCanvas", 10).transform;
        UIHUD.Create(hud);
        UIBossBar.Create(hud);
        UIAbilityMenu.Create(hud);
        UIBuildMenu.Create(hud);
        UISelectMenu.Create(hud);
        UIWavePreview.Create(hud);

        UIMsg.Create();
        UICommandMenu.Create(UIFactory.Canvas("CommandCanvas", 30).transform);
        UIReplayBar.Create(UIFactory.Canvas("ReplayCanvas", 38).transform);
        UIPauseMenu.Create(UIFactory.Canvas("PauseCanvas", 40).transform);
        UISetting.Create(UIFactory.Canvas("SettingCanvas", 45).transform);
        // The end screen and the battle report share this canvas, so both lie over pause (40) and
        // settings (45) but under dialogue (60).
        var gameOver = UIFactory.Canvas("GameOverCanvas", 50).transform;
        UIGameOverScreen.Create(gameOver);
        UIBattleReport.Create(gameOver);
        UIDialoguePopup.Create(UIFactory.Canvas("DialogueCanvas", 60).transform);
        // Created last because it also takes the HUD's transform, yet its 35 places it over the
        // command menu (30) and under the replay bar (38).
        UITutorial.Create(UIFactory.Canvas("TutorialCanvas", 35).transform, hud);
    }
}
