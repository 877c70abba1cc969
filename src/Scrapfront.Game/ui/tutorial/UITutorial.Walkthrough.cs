using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutorial
{
    public const string LockedSpawn = "先建造一座塔楼", LockedMine = "打完第一波后才能建造金矿", LockedAbility = "打完第二波后解锁技能";

    /// <summary>Why the gold mine and the abilities are still locked ("" when they are not).</summary>
    public string mineLock = "", abilityLock = "";

    /// <summary>The first level's walkthrough: each step unlocks what it explains.</summary>
    private IEnumerator Walkthrough()
    {
        if (DisableTutorial() || !GameControl.IsFirstLevel()) yield break;
        WalkthroughState.Current.ran = true;
        BuildPoint.DisableGoldMine();
        mineLock = LockedMine;
        UIAbilityMenu.Hide();
        abilityLock = LockedAbility;
        UIHUD.DisableSpawnButton(LockedSpawn);

        // Counted once the level shows: its starting dialogue comes first and freezes the count.
        while (SceneLoader.IsLoading()) yield return null;
        yield return Wait.Seconds(2f);
        while (UIDialoguePopup.IsShowing()) yield return null;
        if (!DisableTutorial()) Offer(puCommand, BuildPoint.Flash);
        Store.SetInt(SaveLoad.KeyTutCommand, 1);

        while (!HasBuiltTower()) yield return null;
        yield return Wait.Seconds(2f);
        UIHUD.EnableSpawnButton();
        Offer(puStartGame);

        while (!SpawnManager.IsWaveCleared(0)) yield return null;
        WalkthroughState.Current.hasFreeGoldMine = true;
        BuildPoint.FlashMine();
        BuildPoint.EnableGoldMine();
        mineLock = "";
        Offer(puGoldMine);

        while (!SpawnManager.IsWaveCleared(1)) yield return null;
        UIAbilityMenu.Show();
        abilityLock = "";
        Offer(puAbility);
    }

    // A tower of the player's own: the command center stands among the active towers from the start.
    private static bool HasBuiltTower()
    {
        var list = TowerManager.GetActiveTowerList();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is not Tower t || !t.IsCommand()) return true;
        return false;
    }

    // A click on a locked mine point or a locked ability key says why nothing happens.
    protected override void Update()
    {
        ShowOfferedPage();
        if (UITutPopUp.showing || ScreenStack.Current.Count > 0) return;
        if (abilityLock.Length > 0 && (ControlList.AbilityPressed(0) || ControlList.AbilityPressed(1))) Refuse(abilityLock);
        if (mineLock.Length > 0 && Input.GetMouseButtonDown(0) && MinePointUnderPointer()) Refuse(mineLock);
    }

    private static void Refuse(string why)
    {
        UIMsg.Show(why);
        AudioManagerUI.InvalidAction();
    }

    private static bool MinePointUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null || EventSystem.IsPointerOverUI()) return false;
        var list = BuildPoint.goldMineList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].builtTower != null) continue;
            var p = list[i].GetPos();
            var hit = cam.ScreenPointToRay(Input.mousePosition).AtHeight(p.Y);
            if (Vector2.Distance(new Vector2(hit.X, hit.Z), new Vector2(p.X, p.Z)) <= BuildPoint.TapRadius) return true;
        }
        return false;
    }
}
