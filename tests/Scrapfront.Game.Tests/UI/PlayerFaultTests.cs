/*
 * Plays real levels through clicks and keys and checks what the player sees: build, select and
 * command menus, tooltips, the wave preview, the rally flag, health bars, the pause menu and a
 * defeat. Each test starts a Play, which opens a level on its own host and runs a few frames after
 * each input. Offers, upgrades and sales take two presses, one to explain and one to act, so many
 * steps come in pairs. New towers are given two seconds to finish before they are selected.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>What a new player trips over on a real level, played through clicks and keys.</summary>
public class PlayerFaultTests
{
    /// <summary>
    /// Bundles a host with an open level and an input script, so that a test reads as a list of
    /// player actions.
    /// </summary>
    private sealed class Play
    {
        public readonly HeadlessHost host = new(seed: 2, frameTime: 1f / 60f);
        public readonly InputScript input;

        /// <summary>
        /// The host is made current before the level opens, because the level and its screens are
        /// reached through static state. The 1920 by 1080 size matters to tests that use fixed
        /// screen positions.
        /// </summary>
        public Play(string level = "Level_01")
        {
            host.World.MakeCurrent();
            Screen.SetSize(1920, 1080);
            LevelWorld.Register(host);
            LevelWorld.Open(host, level);
            input = new InputScript(host);
        }

        /// <summary>
        /// The input is queued for the next frame and two frames are run, so its effect is in place
        /// when the caller asserts. Click and Tap keep the same rule.
        /// </summary>
        public void ClickWorld(Vector3 at) { input.ClickWorld(input.NextFrame, at); input.Frames(2); }
        public void Click(GameObject element) { input.Click(input.NextFrame, element.GetComponent<RectTransform>()!.rect.center); input.Frames(2); }
        public void Tap(Key key) { input.Tap(input.NextFrame, key); input.Frames(2); }
    }

    /// <summary>
    /// A point that is covered by an interface element or another object would fail here, and the
    /// message names its level and position.
    /// </summary>
    [Fact]
    public void EveryBuildPointOfEveryLevelOpensItsBuildMenuWhenClicked()
    {
        foreach (var level in LevelCatalog.SceneNames())
        {
            var play = new Play(level);
            foreach (var bp in LevelInfo.instance!.buildPoints)
            {
                play.ClickWorld(bp.GetPos());
                Assert.True(UIBuildMenu.instance!.currentBuildPoint == bp, level + ": the build point at " + bp.GetPos() + " did not open");
                // The menu is closed again, so that the next point has to open it by itself and
                // cannot pass on a menu left open.
                play.Tap(Key.Escape);
                Assert.Null(UIBuildMenu.instance.currentBuildPoint);
            }
            // Each level gets its own host, which is released before the next level opens.
            play.host.Dispose();
        }
    }

    [Fact]
    public void EscapeOpensAndClosesThePauseMenuBeforeAndAfterTheFirstWave()
    {
        var play = new Play();
        // Round 0 runs before any wave and round 1 after the Space at the end of round 0 has
        // called the first one.
        for (int round = 0; round < 2; round++)
        {
            play.Tap(Key.Escape);
            Assert.True(UIPauseMenu.IsShowing());
            play.Tap(Key.Space);   // held by the open menu
            // In round 0 the Space pressed under the menu must not call a wave, so false is
            // expected; in round 1 the spawn is already running, so it is true.
            Assert.Equal(round == 1, SpawnManager.IsSpawnStarted());
            play.Tap(Key.Escape);
            Assert.False(UIPauseMenu.IsShowing());
            Assert.False(GameControl.IsGamePaused());
            Assert.Equal(1f, Time.timeScale);
            play.Tap(Key.Space);   // the second round runs after the first wave was called
            Assert.True(SpawnManager.IsSpawnStarted());
        }
    }

    [Fact]
    public void ClickingOpenGrassClosesTheBuildAndSelectMenus()
    {
        var play = new Play();
        var points = LevelInfo.instance!.buildPoints;
        // The spot is found once and used twice: first to close the build menu, then the select
        // menu.
        var grass = OpenGround();
        play.ClickWorld(points[0].GetPos());
        Assert.Same(points[0], UIBuildMenu.instance!.currentBuildPoint);
        play.ClickWorld(grass);
        Assert.Null(UIBuildMenu.instance.currentBuildPoint);
        Assert.Equal(_InputState.Default, UIControl.GetState());

        GameControl.GainGold(1000);
        var bp = points.First(p => !p.mineOnly);
        play.ClickWorld(bp.GetPos());
        // The first click on the offer explains it and the second builds the tower.
        play.Click(UIBuildMenu.instance.buildButtonList[0].rootObj);
        play.Click(UIBuildMenu.instance.buildButtonList[0].rootObj);
        play.host.RunSeconds(2f);
        // The point now holds a tower, so the same click opens the select menu where it opened the
        // build menu before.
        play.ClickWorld(bp.GetPos());
        Assert.NotNull(UISelectMenu.instance!.currentTower);
        play.ClickWorld(grass);
        Assert.Null(UISelectMenu.instance.currentTower);
        Assert.Equal(_InputState.Default, UIControl.GetState());
    }

    /// <summary>A point of the level in view, far from every road, build point and the command center.</summary>
    private static Vector3 OpenGround()
    {
        var info = LevelInfo.instance!;
        var cam = Camera.main!;
        // Scans the ground in half-unit steps and returns the first point that passes each test
        // below.
        for (float x = -10f; x <= 10f; x += 0.5f)
            for (float z = -6f; z <= 6f; z += 0.5f)
            {
                var p = new Vector3(x, 0f, z);
                var screen = cam.WorldToScreenPoint(p);
                // Keeps 200 pixels from each edge of the 1920 by 1080 screen: 1920 - 200 = 1720
                // and 1080 - 200 = 880.
                if (screen.X < 200 || screen.X > 1720 || screen.Y < 200 || screen.Y > 880) continue;
                if (info.buildPoints.Any(b => Maths.FlatDistance(b.GetPos(), p) < 1.5f)) continue;
                if (info.commandCenterPoint != null && Maths.FlatDistance(info.commandCenterPoint.position, p) < 2f) continue;
                if (info.paths.Any(path => Enumerable.Range(0, path.GetWPCount()).Any(w => Maths.FlatDistance(path.GetWaypoint(w, 0f), p) < 1.6f))) continue;
                return p;
            }
        // Failing here is clearer than handing back a point whose click would hit something else.
        throw new InvalidOperationException("no open ground in view");
    }

    /// <summary>
    /// The refund drops from 100% to 50% once a wave is called. Button, tooltip and payment must
    /// agree before and after that change.
    /// </summary>
    [Fact]
    public void TheSellButtonAndItsTooltipStateWhatASalePaysAtThatMoment()
    {
        var play = new Play();
        GameControl.GainGold(1000);
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly);
        play.ClickWorld(bp.GetPos());
        play.Click(UIBuildMenu.instance!.buildButtonList[0].rootObj);
        play.Click(UIBuildMenu.instance.buildButtonList[0].rootObj);
        play.host.RunSeconds(2f);
        var tower = bp.builtTower!;
        play.ClickWorld(bp.GetPos());
        var menu = UISelectMenu.instance!;
        // The first click opens the sale's tooltip and sells nothing, so the tower can still be
        // asked for its price.
        play.Click(menu.buttonSell.rootObj);
        int full = tower.GetSellCost();
        Assert.Equal(full.ToString(), menu.buttonSell.label!.text);
        Assert.Contains("出售可得  " + full + " 金币（100%）", menu.tooltipText.text);

        // The menu is not touched after this call, so the new figures below must come from the
        // menu refreshing itself.
        SpawnManager.Spawn();   // the wave is called with the menu open
        play.host.Frames(2);
        int half = tower.GetSellCost();
        Assert.True(half < full);
        Assert.Equal(half.ToString(), menu.buttonSell.label.text);
        Assert.Contains("出售可得  " + half + " 金币（50%）", menu.tooltipText.text);

        int gold = GameControl.GetGold();
        // This is the second press, which sells. The gold must rise by the amount displayed, not
        // by the full price shown earlier.
        play.Click(menu.buttonSell.rootObj);
        Assert.Equal(gold + half, GameControl.GetGold());
    }

    [Fact]
    public void TheCommandMenuRingFollowsItsLabelAndALockedRaiseSaysWhyBeforeTheSecondClick()
    {
        var play = new Play();
        var info = LevelInfo.instance!;
        play.ClickWorld(info.commandCenterPoint!.position);
        var menu = UICommandMenu.instance!;
        Assert.True(UICommandMenu.IsShowing());
        float req = Command.GetUpgradePowerReq(-1);
        float power = TowerManager.GetTowerPowerCount(0f);
        Assert.Equal("塔楼战力 " + (int)power + "（需 " + (int)req + "）", menu.powerLabel.text);
        // The ring uses the uncut power, while the label cuts both numbers to whole ones. A power
        // of 3 against a requirement of 12 would fill it to 0.25.
        Assert.Equal(power / req, menu.powerBar.fillAmount, 3);

        // This raise is locked by tower power, so its tooltip has to give the reason on the first
        // click and must not invite a second.
        play.Click(menu.Row(1)[0].rootObj);
        Assert.Contains("需要塔楼战力 " + (int)req, menu.tooltipTextDesp.text);
        // A notice on a lower canvas would be hidden by the screen that caused it, so its order is
        // compared with each of these.
        foreach (Component screen in new Component[] { menu, UIPauseMenu.instance!, UISetting.instance!, UIGameOverScreen.instance! })
            Assert.True(MenuFixture.CanvasOrderOf(UIMsg.instance!) > MenuFixture.CanvasOrderOf(screen), "notices are drawn under " + screen.name);
        Assert.False(menu.tapToConfirmObj.activeSelf);
        // Level 2 is locked by the missing level 1, which is another reason than power and needs
        // its own text.
        play.Click(menu.Row(2)[0].rootObj);
        Assert.Contains("需先升级到等级 1", menu.tooltipTextDesp.text);
        play.Tap(Key.Escape);

        // Built past the requirement: the caption says what is needed, not a count over its limit.
        GameControl.GainGold(5000);
        foreach (var bp in info.buildPoints.Where(p => !p.mineOnly).Take(6))
        {
            play.ClickWorld(bp.GetPos());
            var offer = UIBuildMenu.instance!.buildButtonList[0].rootObj;
            play.Click(offer);
            play.Click(offer);
        }
        play.host.RunSeconds(2f);
        power = TowerManager.GetTowerPowerCount(0f);
        Assert.True(power > req);
        play.ClickWorld(info.commandCenterPoint.position);
        Assert.Equal("塔楼战力 " + (int)power + "（需 " + (int)req + "）", menu.powerLabel.text);
        Assert.DoesNotContain(" / ", menu.powerLabel.text);
        // The ratio is above 1 here, so this checks that the ring stops at full.
        Assert.Equal(1f, menu.powerBar.fillAmount);
    }

    [Fact]
    public void USAndTabUpgradeSellAndRetargetTheSelectedTowerWithTheMenusTwoPresses()
    {
        var play = new Play();
        GameControl.GainGold(2000);
        // Set directly, so that the upgrade below is not refused for want of a command level.
        Command.level = 1;
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly);
        play.ClickWorld(bp.GetPos());
        play.Tap(Key.D1);
        play.Tap(Key.D1);
        play.host.RunSeconds(2f);
        var arrow = bp.builtTower!;
        play.ClickWorld(bp.GetPos());
        var menu = UISelectMenu.instance!;

        // Retargeting works on a single press, unlike upgrading and selling.
        play.Tap(Key.Tab);
        Assert.Equal(_TgtPriority.Nearest, arrow.tgtPriority);
        play.Tap(Key.U);
        Assert.Same(arrow, bp.builtTower);   // the first press explains
        Assert.Contains(UISelectMenu.UpgradeKeyLine, menu.tooltipText.text);
        play.Tap(Key.U);
        play.host.RunSeconds(2f);
        // An upgrade puts a new tower object on the point, so it is read again from there; the old
        // reference no longer stands for what the player sees.
        var upgraded = bp.builtTower!;
        Assert.NotSame(arrow, upgraded);
        Assert.Equal(2, upgraded.level);

        // The upgraded tower has to be selected before S can apply to it.
        play.ClickWorld(bp.GetPos());
        int gold = GameControl.GetGold();
        play.Tap(Key.S);
        Assert.Contains(UISelectMenu.SellKeyLine, menu.tooltipText.text);
        Assert.Equal(gold, GameControl.GetGold());
        play.Tap(Key.S);
        Assert.True(GameControl.GetGold() > gold);
        Assert.True(upgraded.sold);
    }

    [Fact]
    public void HoveringTheCallWaveButtonPreviewsTheComingWave()
    {
        var play = new Play();
        var preview = UIWavePreview.instance!;
        Assert.False(preview.panelObj.activeSelf);
        var button = UIHUD.instance!.buttonSpawn.rootObj;
        play.input.MoveTo(play.input.NextFrame, button.GetComponent<RectTransform>()!.rect.center);
        play.input.Frames(2);
        Assert.True(preview.panelObj.activeSelf);
        Assert.Equal("第 1 波", preview.title.text);
        var wave = SpawnManager.GetNextWave()!;
        // Sub-waves of the same creep share one row: counts of 5 and 3 with one template give a
        // single row ending in ×8. Entries without a template are left out, and GroupBy keeps the
        // order of first appearance, which the rows must follow.
        var kinds = wave.subWaveList.Where(s => s.template != null).GroupBy(s => s.template!).ToList();
        var shown = preview.rows.Where(r => r.root.activeSelf).ToList();
        Assert.Equal(kinds.Count, shown.Count);
        for (int i = 0; i < kinds.Count; i++)
        {
            Assert.Equal(kinds[i].Key.unitName + " ×" + kinds[i].Sum(s => s.spawnCount), shown[i].name.text);
            Assert.Equal(CreepLooks.Icon(kinds[i].Key.type), shown[i].icon.sprite);
            Assert.Equal(kinds[i].Key.IsFlying(), shown[i].marks.text.Contains(UIWavePreview.FlyingMark));
        }
        // Moves the pointer off the button to the middle of the screen, where the preview must
        // close again.
        play.input.MoveTo(play.input.NextFrame, new Vector2(960, 540));
        play.input.Frames(2);
        Assert.False(preview.panelObj.activeSelf);
    }

    [Fact]
    public void ASelectedBarracksShowsAFlagOnItsRallyPoint()
    {
        var play = new Play();
        GameControl.GainGold(1000);
        // The point needs a rendezvousPath, because the test compares the flag with the barracks'
        // rally position.
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly && p.rendezvousPath != null);
        play.ClickWorld(bp.GetPos());
        play.Tap(Key.D4);
        play.Tap(Key.D4);
        play.host.RunSeconds(2f);
        var barracks = bp.builtTower!;
        Assert.True(barracks.IsBarrackType());
        var flag = play.host.World.FindObjectOfType<UIRallyFlag>()!.flag;
        // The barracks stands but is not selected, so the flag must still be hidden.
        Assert.False(flag.gameObject.activeInHierarchy);
        play.ClickWorld(bp.GetPos());
        Assert.True(flag.gameObject.activeInHierarchy);
        Assert.Equal(barracks.GetRendezvousPos(), flag.transform.position);
        play.Tap(Key.Escape);
        Assert.False(flag.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TooltipsAreAsTallAsTheirText()
    {
        var play = new Play();
        GameControl.GainGold(1000);
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly);
        play.ClickWorld(bp.GetPos());
        play.Tap(Key.D1);
        var build = UIBuildMenu.instance!;
        // Measured after one press, while the offer's tooltip is open; the second press builds the
        // tower.
        float offer = build.tooltipRectT.sizeDelta.Y;
        // Width divided by font size gives the line length in units of the font size: a text 400
        // wide at size 20 has room for 20.
        int lines = TooltipFit.LineCount(build.tooltipText.chars, build.tooltipText.rectTransform.sizeDelta.X / build.tooltipText.fontSize);
        Assert.True(lines >= 5, "the offer's tooltip has its description and figures");
        Assert.True(build.tooltipText.rectTransform.sizeDelta.Y >= lines * build.tooltipText.fontSize);
        play.Tap(Key.D1);
        play.host.RunSeconds(2f);

        play.ClickWorld(bp.GetPos());
        play.Tap(Key.S);
        var select = UISelectMenu.instance!;
        float sale = select.tooltipRectT.sizeDelta.Y;
        // The sale's tooltip has less to say, so it must be at least one unit shorter than the
        // offer's but not under the minimum height.
        Assert.InRange(sale, TooltipFit.MinHeight, offer - 1f);
    }

    [Fact]
    public void AHealthBarShowsOnlyForAHurtCreepOrTheOneUnderThePointer()
    {
        var play = new Play();
        SpawnManager.Spawn();
        // The test waits for a creep that can be targeted, since one may be in the list before
        // that.
        Assert.True(play.host.RunUntil(() => SpawnManager.GetActiveUnitList().Any(u => u is Creep c && c.targetable), 3000));
        var creep = (Creep)SpawnManager.GetActiveUnitList().First(u => u is Creep c && c.targetable);
        play.host.Frame();
        // The bar exists from the start and is hidden by its alpha, so the alpha is read and not
        // whether the object is active.
        var bar = UIOverlayHP.instance!.overlayItemList.First(i => i.unit == creep);
        Assert.Equal(0f, bar.canvasG.alpha);   // at full health

        var cam = Camera.main!;
        // The aim is 0.3 above the creep's position, to point at its body. The creep walks on
        // during this frame, so the pointer is placed again once time stands still.
        play.input.MoveTo(play.input.NextFrame, cam.WorldToScreenPoint(creep.GetPos() + new Vector3(0f, 0.3f, 0f)));
        play.input.Frame();
        Time.timeScale = 0f;   // keep it under the pointer
        play.input.MoveTo(play.input.NextFrame, cam.WorldToScreenPoint(creep.GetPos() + new Vector3(0f, 0.3f, 0f)));
        play.input.Frames(2);
        Assert.Same(creep, UIOverlayHP.instance.hovered);
        Assert.Equal(1f, bar.canvasG.alpha);
        // The time scale is static, so it is set back to normal at the end.
        Time.timeScale = 1f;
    }

    [Fact]
    public void ADefeatLeavesTheCommandCenterWreckedOnItsPlazaAndSilent()
    {
        var play = new Play();
        var cc = Tower.GetCMD()!;
        play.Tap(Key.Space);
        // Takes the whole remaining life at once, which ends the game as a defeat.
        GameControl.LostLife(GameControl.GetLife());
        Assert.True(GameControl.IsGameOver() && !GameControl.HasPlayerWon());
        // Taken after the defeat, so that the last check shows no gold coming in during the three
        // seconds that follow.
        int gold = GameControl.GetGold();
        play.host.RunSeconds(3f);
        // The command center must outlive the defeat as an active object, changed in looks and not
        // removed.
        Assert.False(Component.IsNull(cc));
        Assert.True(cc.gameObject.activeInHierarchy);
        var body = cc.animatorT!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(TowerLooks.CommandWreck, body.sprite);
        Assert.True(body.visible && body.isActiveAndEnabled);
        // A command center without a turret is accepted as well as one whose turret is hidden.
        Assert.True(cc.turretSprite == null || !cc.turretSprite.gameObject.activeInHierarchy);
        Assert.Equal(gold, GameControl.GetGold());
    }
}
