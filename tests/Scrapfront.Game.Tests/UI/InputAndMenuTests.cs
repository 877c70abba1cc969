/*
 * Plays the level interface on a small headless level and checks what the menus, input state and
 * towers do in answer. LevelUiFixture builds the scene and turns positions, interface elements and
 * keys into scripted input, running two frames after each so that the outcome can be read at once.
 * Results are read back through shared statics such as UIControl, TowerManager and Command and the
 * menus' instance members, so a test makes its fixture before touching them. Some tests call
 * handlers such as OnBuildButton directly, which exercises a menu's rules without the pointer.
 * Constructing a tower takes game time, so checks on a finished one come after running the host.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

public class InputAndMenuTests
{
    [Fact]
    public void TapsMoveBetweenBuildModeTowerSelectionAndDefault()
    {
        var f = new LevelUiFixture();
        f.ClickWorld(f.points[0].GetPos());
        Assert.Equal(_InputState.BuildMode, UIControl.GetState());
        Assert.Same(f.points[0], UIBuildMenu.instance!.currentBuildPoint);

        f.ClickWorld(f.points[1].GetPos());
        Assert.Equal(_InputState.BuildMode, UIControl.GetState());
        Assert.Same(f.points[1], UIBuildMenu.instance.currentBuildPoint);

        // Build taps the point again before tapping the offer twice, so it also relies on a
        // repeated tap leaving the menu open for that point. Offer 0 is the arrow template.
        var arrow = f.Build(f.points[1], 0);
        Assert.Equal(_TowerType.Arrow, arrow.type);
        Assert.Null(UIBuildMenu.instance.currentBuildPoint);

        f.ClickWorld(f.points[1].GetPos());
        Assert.Equal(_InputState.Tower, UIControl.GetState());
        Assert.Same(arrow, UISelectMenu.instance!.currentTower);

        // Going straight from a selected tower to an empty point has to drop the tower as well as
        // open the build menu; otherwise both selections would be live together.
        f.ClickWorld(f.points[0].GetPos());
        Assert.Equal(_InputState.BuildMode, UIControl.GetState());
        Assert.Null(TowerManager.GetCurrentTower());

        f.ClickWorld(f.points[1].GetPos());
        // This spot is about 4.5 units from the nearest build point, far outside its 0.6 collider
        // radius, so the tap hits bare ground and clears the selection.
        f.ClickWorld(new Vector3(-6, 0, -4));
        Assert.Equal(_InputState.Default, UIControl.GetState());
        Assert.Null(UISelectMenu.instance.currentTower);

        // The command center stands on a build point too, but tapping it opens its own menu and
        // leaves the input state at Default, not Tower.
        f.ClickWorld(f.ccPoint.GetPos());
        Assert.True(UICommandMenu.IsShowing());
        Assert.Equal(_InputState.Default, UIControl.GetState());
    }

    [Fact]
    public void TapsOnTheInterfaceNeverReachTheLevel()
    {
        var f = new LevelUiFixture();
        var hudPanel = UIHUD.instance!.lbGold.transform.parent!.gameObject;
        var onScreen = hudPanel.GetComponent<RectTransform>()!.rect.center;
        var cam = Camera.main!;
        // A build point under the HUD panel.
        f.points[0].transform.position = cam.ScreenToGround(onScreen);
        // The click falls on the very pixel the point was projected from, so it could hit either
        // one; the panel has to swallow it and leave the level untouched.
        f.ClickUI(hudPanel);
        Assert.Equal(_InputState.Default, UIControl.GetState());
        Assert.Null(UIBuildMenu.instance!.currentBuildPoint);
    }

    [Fact]
    public void BuildMenuOffersOnlyTheMineOnMineOnlyPointsAndPricesFreeBuilds()
    {
        var f = new LevelUiFixture(gold: 120);
        var menu = UIBuildMenu.instance!;
        f.ClickWorld(f.minePoint.GetPos());
        // The flags follow the fixture's offer order: arrow, cannon, science, barrack, mine. Index
        // 4 is therefore the mine, shown here alone and hidden on ordinary points.
        Assert.Equal(new[] { false, false, false, false, true }, menu.buildButtonList.Select(b => b.rootObj.activeSelf));
        f.ClickWorld(f.points[0].GetPos());
        Assert.Equal(new[] { true, true, true, true, false }, menu.buildButtonList.Select(b => b.rootObj.activeSelf));

        var prices = TowerManager.GetAvaiTowerList().Select(t => t.GetCost()).ToArray();
        Assert.Equal(prices[0].ToString(), menu.buildButtonList[0].label!.text);
        // Just the four offers shown on this point are compared. The test is strict, so an offer
        // costing exactly 120 counts as affordable and is not dimmed.
        for (int i = 0; i < 4; i++)
            Assert.Equal(prices[i] > 120, menu.buildButtonList[i].imgDisHighlight!.gameObject.activeSelf);

        // This perk makes the cannon, offer 1, free. The label and coin icon are checked before
        // any frame runs, so unlocking must refresh them itself; the dimming is checked one frame
        // later.
        Command.UnlockPerk(1, 0);
        Assert.Equal("免费", menu.buildButtonList[1].label!.text);
        Assert.False(menu.goldIconList[1].gameObject.activeSelf);
        f.host.Frame();
        Assert.False(menu.buildButtonList[1].imgDisHighlight!.gameObject.activeSelf);
    }

    [Fact]
    public void BuildingNeedsTwoTapsOnTheSameOfferAndRefusesWithoutGold()
    {
        var f = new LevelUiFixture(gold: 10);
        var menu = UIBuildMenu.instance!;
        f.ClickWorld(f.points[0].GetPos());
        menu.OnBuildButton(1);
        Assert.Equal(1, menu.currentButIdx);
        Assert.True(menu.tooltipObj.activeSelf);
        Assert.Equal(TowerManager.GetTowerName(1), menu.tooltipTitle.text);
        // Tapping a different offer moves the selection from 1 to 0 and builds nothing; it is the
        // next tap on 0 that tries to build.
        menu.OnBuildButton(0);
        Assert.Equal(0, menu.currentButIdx);
        menu.OnBuildButton(0);
        Assert.Null(f.points[0].builtTower);
        // A refusal for lack of gold keeps the point selected, so the menu stays usable for
        // another try.
        Assert.Same(f.points[0], menu.currentBuildPoint);
        Assert.Equal(TowerManager.InsufficientGold, UIMsg.instance!.message!.text);
    }

    [Fact]
    public void SelectMenuLocksUpgradesBehindTheCommandLevelAndRefusesWithoutGold()
    {
        var f = new LevelUiFixture();
        var arrow = f.Build(f.points[0], 0);
        f.ClickWorld(f.points[0].GetPos());
        var menu = UISelectMenu.instance!;
        // The level 1 arrow template carries a single upgrade, so button 0 is shown and button 1
        // hidden.
        var up = menu.upgradeButtonList[0];
        Assert.True(up.rootObj.activeSelf);
        Assert.False(menu.upgradeButtonList[1].rootObj.activeSelf);
        Assert.True(up.imgLocked!.gameObject.activeSelf);
        Assert.True(up.imgDisHighlight!.gameObject.activeSelf);

        var msg = UIMsg.instance!.message!;
        menu.OnUpgradeButton(0);
        menu.OnUpgradeButton(0);
        Assert.Equal("Upgrade Command Center First", msg.text);

        // The level is set directly, bypassing the perk purchase, and a frame has to run before
        // the menu drops its lock icon.
        Command.level = 1;
        f.gc.gold = 0;
        f.host.Frame();
        Assert.False(up.imgLocked.gameObject.activeSelf);
        // One tap is enough here because button 0 is still selected from the two taps above: a
        // refusal does not clear the selection. The same holds for the successful tap after the
        // gold is raised.
        menu.OnUpgradeButton(0);
        Assert.Equal("黄金不足", msg.text);

        f.gc.gold = 1000;
        menu.OnUpgradeButton(0);
        Assert.Equal(_InputState.Default, UIControl.GetState());
        // The templates build in 0.1 seconds, so 0.3 leaves time to finish. An upgrade puts a new
        // Tower object on the point, so references to the old one no longer name the tower
        // standing there.
        f.host.RunSeconds(0.3f);
        Assert.Equal(2, f.points[0].builtTower!.level);
        Assert.NotSame(arrow, f.points[0].builtTower);
    }

    [Fact]
    public void TargetButtonCyclesThePriorityAndSellNeedsTwoTaps()
    {
        var f = new LevelUiFixture();
        var arrow = f.Build(f.points[0], 0);
        f.ClickWorld(f.points[0].GetPos());
        var menu = UISelectMenu.instance!;
        // The button itself names the priority from the moment the tower is selected; the label only flashes a change.
        Assert.Equal("Default", menu.targetCaption.text);
        Assert.Equal(0f, menu.targetLabelCG.alpha);
        f.ClickUI(menu.buttonTarget.rootObj);
        Assert.Equal(_TgtPriority.Nearest, arrow.tgtPriority);
        Assert.Equal("Nearest", menu.targetLabel.text);
        Assert.Equal("Nearest", menu.targetCaption.text);
        Assert.Equal(1f, menu.targetLabelCG.alpha);
        // Two seconds after the change the label should be caught partway through its fade,
        // neither full nor gone; the wide range avoids pinning the exact curve.
        f.host.RunSeconds(2f);
        Assert.InRange(menu.targetLabelCG.alpha, 0.2f, 0.8f);
        f.Tap(Key.Escape);
        // Selecting the tower afresh must show the priority it was given, so the caption has to
        // come from the tower and not restart at Default.
        f.ClickWorld(f.points[0].GetPos());
        Assert.Equal("Nearest", menu.targetCaption.text);
        Assert.True(menu.targetCaption.gameObject.activeInHierarchy);

        int gold = GameControl.GetGold();
        menu.OnSellButton();
        Assert.True(menu.tapToConfirmObj.activeSelf);
        Assert.False(arrow.sold);
        menu.OnSellButton();
        Assert.True(arrow.sold);
        // Only a gain is required, not an exact refund.
        Assert.True(GameControl.GetGold() > gold);
    }

    [Fact]
    public void CommandMenuRefusesWithoutGoldOrPowerAndRaisesOnTheSecondTap()
    {
        var f = new LevelUiFixture(gold: 50);
        var menu = UICommandMenu.instance!;
        var msg = UIMsg.instance!.message!;
        // Starting at fast-forward speed shows that opening the menu stops time whatever the speed
        // was.
        Time.timeScale = 4f;
        UICommandMenu.Show();
        Assert.Equal(0f, Time.timeScale);
        menu.OnPerkButton(1, 1);
        Assert.Equal("雷达测距仪", menu.tooltipTextName.text);
        menu.OnPerkButton(1, 1);
        Assert.Equal("黄金不足", msg.text);

        f.gc.gold = 1000;
        // The perk is still selected after the refusal, so a single tap retries it. With gold no
        // longer short, the next requirement, power from towers, is what refuses.
        menu.OnPerkButton(1, 1);
        Assert.Equal("Build more towers!", msg.text);
        Assert.Equal(0, Command.GetLevel());

        // A tap beside the panel closes the menu without reaching the level behind it.
        f.points[0].transform.position = Camera.main!.ScreenToGround(new Vector2(60, 540));
        // The first build point now lies under this pixel, so a leaked click would open the build
        // menu on it.
        f.input.Click(f.input.NextFrame, new Vector2(60, 540));
        f.input.Frames(2);
        Assert.False(UICommandMenu.IsShowing());
        Assert.Null(UIBuildMenu.instance!.currentBuildPoint);
        // Three cannons and a mine supply the power that was missing. Build uses each point's
        // current position, so the moved first point still works.
        for (int i = 0; i < 3; i++) f.Build(f.points[i], 1);
        f.Build(f.minePoint, 4);
        UICommandMenu.Show();
        menu.OnPerkButton(1, 1);
        menu.OnPerkButton(1, 1);
        Assert.Equal(1, Command.GetLevel());
        Assert.True(Command.HasRangeBoost());
        Assert.False(UICommandMenu.IsShowing());
        // Buying closes the menu and leaves normal speed, not the 4 set at the start.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(menu.perkButtonList1[1].imgAlt!.gameObject.activeSelf);

        UICommandMenu.Show();
        // The other perk of a level already bought must stay out of reach: two taps change neither
        // the level nor the perks held.
        menu.OnPerkButton(1, 0);
        menu.OnPerkButton(1, 0);
        Assert.Equal(1, Command.GetLevel());
        Assert.False(Command.HasFreeStuff());
    }

    [Fact]
    public void EscapePausesAndResumesAndFastForwardToggles()
    {
        var f = new LevelUiFixture();
        UIHUD.instance!.OnSpawnButton();
        f.Tap(Key.F);
        Assert.Equal(4f, Time.timeScale);
        Assert.Equal(">>", UIHUD.instance.buttonFF.label!.text);
        f.Tap(Key.Escape);
        Assert.True(GameControl.IsGamePaused());
        Assert.True(UIPauseMenu.IsShowing());
        f.Tap(Key.Escape);
        Assert.False(GameControl.IsGamePaused());
        // Resuming returns to speed 1, so the fast-forward chosen before the pause is not
        // restored.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void HoverRingsMarkThePointUnderThePointerAndPreviewAnOffersReach()
    {
        var f = new LevelUiFixture();
        var hover = f.host.World.FindObjectOfType<UIHover>()!;
        ShapeRenderer Ring(string name) => hover.transform.Find(name)!.GetComponent<ShapeRenderer>()!;
        var arrow = f.Build(f.points[0], 0);
        // The pointer only moves, without a press, so the rings must react to hovering alone.
        f.input.MoveTo(f.input.NextFrame, Camera.main!.WorldToScreenPoint(f.points[0].GetPos())).Frames(2);
        Assert.True(Ring("HoverPoint").gameObject.activeSelf);
        Assert.Equal(arrow.GetAttackRange(), Ring("HoverRange").radius);

        f.ClickWorld(f.points[1].GetPos());
        var cannonButton = UIBuildMenu.instance!.buildButtonList[1].rootObj.GetComponent<RectTransform>()!;
        f.input.MoveTo(f.input.NextFrame, cannonButton.rect.center).Frames(2);
        Assert.False(Ring("HoverPoint").gameObject.activeSelf);
        Assert.True(Ring("HoverRange").gameObject.activeSelf);
        // While an offer is hovered, the range ring is centred on the selected build point and not
        // on the pointer, which is over the button.
        Assert.Equal(f.points[1].GetPos(), Ring("HoverRange").transform.position);
        Assert.Equal(3.5f, Ring("HoverRange").radius);
    }

    [Fact]
    public void NumberKeysTapTheShownOffersInOrder()
    {
        var f = new LevelUiFixture();
        var menu = UIBuildMenu.instance!;
        f.ClickWorld(f.minePoint.GetPos());
        f.Tap(Key.D1);
        // Number keys count the offers shown, not list positions: on the mine-only point the first
        // visible offer is index 4, so 1 selects it. On an ordinary point 2 gives index 1.
        Assert.Equal(4, menu.currentButIdx);
        f.ClickWorld(f.points[0].GetPos());
        f.Tap(Key.D2);
        Assert.Equal(1, menu.currentButIdx);
        f.Tap(Key.D2);
        f.host.RunSeconds(0.3f);
        Assert.Equal(_TowerType.Cannon, f.points[0].builtTower!.type);
    }

    // Every tower that shoots by itself picks its targets by priority and offers the button; barracks and mines do not.
    [Theory]
    [InlineData(_TowerType.Sniper, true)]
    [InlineData(_TowerType.Gatling, true)]
    [InlineData(_TowerType.Rocket, true)]
    [InlineData(_TowerType.Artillery, true)]
    [InlineData(_TowerType.Electric, true)]
    [InlineData(_TowerType.Industrial, true)]
    [InlineData(_TowerType.Cannon, true)]
    [InlineData(_TowerType.Barrack, false)]
    [InlineData(_TowerType.ShockTroop, false)]
    [InlineData(_TowerType.Mine, false)]
    public void TheTargetButtonShowsForEveryTowerThatChoosesItsTargets(_TowerType type, bool shown)
    {
        var f = new LevelUiFixture();
        var template = LevelUiFixture.Template(type, type is _TowerType.Cannon or _TowerType.Barrack or _TowerType.Mine ? 1 : 3);
        // Most of these types are not among the fixture's five offers, so the tower is placed by
        // hand: marked built, attached to its point and registered as active, then selected by a
        // normal tap.
        var tower = GameObject.Instantiate(template.gameObject, f.points[1].GetPos(), System.Numerics.Quaternion.Identity).GetComponent<Tower>()!;
        tower.built = true;
        f.points[1].BuildTower(tower, false);
        TowerManager.AddActiveTower(tower);
        f.host.Frames(2);
        f.ClickWorld(f.points[1].GetPos());
        Assert.Same(tower, TowerManager.GetCurrentTower());
        Assert.Equal(shown, UISelectMenu.instance!.buttonTarget.rootObj.activeSelf);
        if (!shown) return;
        // Tab does the same as tapping the target button, moving the priority from Default to
        // Nearest.
        f.Tap(Key.Tab);
        Assert.Equal(_TgtPriority.Nearest, tower.tgtPriority);
        Assert.Equal("Nearest", UISelectMenu.instance.targetCaption.text);
    }
}
