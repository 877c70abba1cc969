/*
 * Runs the ability bar in a headless level and checks what the player sees: lock, price, ring,
 * tooltip, hint and target marker. Tests that need abilities build an AbilityLevel, call the first
 * wave to unlock them, send taps, clicks or casts, and then read the widgets through the static
 * AbilityLevel.Menu. Index 0 is the reinforcements button, chosen with Q, and index 1 the
 * artillery button, chosen with W. Menu, manager and input state are all reached through statics,
 * so a level has to exist before they are read.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Rect = Scrapfront.Engine.Rect;

namespace Scrapfront.Game.Tests.Abilities;

public class AbilityMenuTests
{
    private static UIButton Button(int i) => AbilityLevel.Menu.abilityButtonList[i];
    /// <summary>
    /// Uses activeInHierarchy, so an image under a switched-off parent counts as hidden even when
    /// its own flag is on. A null image counts as hidden too.
    /// </summary>
    private static bool Shown(Image? img) => img != null && img.gameObject.activeInHierarchy;

    [Fact]
    public void ButtonsAreLockedUntilTheFirstWaveThenShowReady()
    {
        using var level = new AbilityLevel();
        Assert.Equal(new[] { "增援部队", "火炮支援" }, AbilityLevel.Menu.abilityButtonList.Select(b => b.label!.text));
        Assert.All(AbilityLevel.Menu.abilityButtonList, b => Assert.True(Shown(b.imgLocked) && Shown(b.imgDisHighlight)));
        Assert.All(AbilityLevel.Menu.abilityButtonList, b => Assert.Equal("", b.labelAlt!.text));

        level.CallFirstWave();
        Assert.All(AbilityLevel.Menu.abilityButtonList, b => Assert.False(Shown(b.imgLocked) || Shown(b.imgDisHighlight)));
        Assert.All(AbilityLevel.Menu.abilityButtonList, b => Assert.Equal(UIAbilityMenu.Ready, b.labelAlt!.text));
        Assert.All(AbilityLevel.Menu.ringList, r => Assert.Equal(UIAbilityMenu.RingFull, r.fillAmount));
    }

    [Fact]
    public void ACoolingAbilityKeepsItsPriceAndRingWhenTheNextWaveIsCalledEarly()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Cast(1, AbilityLevel.Road().point);
        Assert.True(AbilityLevel.Artillery.currentCD > 0f);
        // The limit of 60 * 120 = 7200 bounds the wait: a level that never offers the early call
        // fails with the message instead of hanging.
        Assert.True(level.host.RunUntil(UIHUD.IsSpawnButtonShown, 60 * 120), "no early call offered");
        // Checked again after the wait, because an artillery cooldown that had already run out
        // would leave the test looking at a ready ability.
        Assert.True(AbilityLevel.Artillery.currentCD > 0f);
        level.Tap(Key.Space);
        level.host.Frames(2);
        // One state, shown one way: cooling shows its price and coin and a ring short of full, ready shows "准备" alone.
        Assert.Equal(AbilityLevel.Artillery.cost.ToString(), Button(1).labelAlt!.text);
        Assert.True(Shown(AbilityLevel.Menu.buttonGoldIcon[1]));
        Assert.True(AbilityLevel.Menu.ringList[1].fillAmount < UIAbilityMenu.RingFull);
        // Button 0 was never cast, so it is the control: the early wave must not give it the price
        // or coin of a cooling ability.
        Assert.Equal(UIAbilityMenu.Ready, Button(0).labelAlt!.text);
        Assert.False(Shown(AbilityLevel.Menu.buttonGoldIcon[0]));
    }

    [Fact]
    public void ACastReportedBeforeTheFirstWaveLeavesTheLabelEmptyAndStartsNoRing()
    {
        using var level = new AbilityLevel();
        // No wave has been called yet, so the cast must not start the bar's cooldown display: no
        // entry in abilityCDList, and a ring at 0 rather than at RingFull.
        level.Cast(1, AbilityLevel.Road().point);
        Assert.Equal("", Button(1).labelAlt!.text);
        Assert.Empty(AbilityLevel.Menu.abilityCDList);
        Assert.Equal(0f, AbilityLevel.Menu.ringList[1].fillAmount);
    }

    [Fact]
    public void TheWaitingAbilityShowsItsTooltipAndHintAndItsButtonPressedAgainDropsIt()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.ClickAbility(1);
        Assert.Equal(1, level.Clips("selectItem"));
        Assert.Equal(_InputState.AbilityMode, UIControl.GetState());
        Assert.True(AbilityLevel.Menu.tooltipObj.activeSelf);
        Assert.Equal("火炮支援", AbilityLevel.Menu.tooltipTitle.text);
        Assert.Equal("发射炮弹，摧毁一个地区里的所有怪物。", AbilityLevel.Menu.tooltipText.text);
        Assert.True(AbilityLevel.Menu.msgObj.activeSelf);
        Assert.Equal(UIAbilityMenu.HintCast, AbilityLevel.Menu.lbMsg.text);
        Assert.True(Shown(Button(1).imgHighlight) && Shown(Button(1).imgAlt));

        // The second press on the same button is a cancel: it plays the buttonInvalid clip,
        // returns the input state to Default and sets the pending target back to -1.
        level.ClickAbility(1);
        Assert.Equal(1, level.Clips("buttonInvalid"));
        Assert.Equal(_InputState.Default, UIControl.GetState());
        Assert.Equal(-1, AbilityManager.GetPendingTarget());
        Assert.False(AbilityLevel.Menu.tooltipObj.activeSelf || AbilityLevel.Menu.msgObj.activeSelf);
        Assert.False(Shown(Button(1).imgHighlight) || Shown(Button(1).imgAlt));
    }

    [Fact]
    public void QAndWChooseTheAbilitiesAndEscapeOrARightClickDropsTheWaitingOneWithoutPausing()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Tap(Key.Q);
        Assert.Equal(0, AbilityManager.GetPendingTarget());
        level.Tap(Key.W);
        Assert.Equal(1, AbilityManager.GetPendingTarget());
        // Choosing W while Q waits replaces the choice, so the first button has to lose its
        // pressed look without a separate cancel.
        Assert.False(Shown(Button(0).imgAlt));
        level.Tap(Key.Escape);
        Assert.Equal((-1, _InputState.Default), (AbilityManager.GetPendingTarget(), UIControl.GetState()));
        // Escape is used up by dropping the waiting ability; it must not also pause the game.
        Assert.False(GameControl.IsGamePaused());

        level.Tap(Key.W);
        var (_, road) = AbilityLevel.Road();
        level.ClickWorld(road, button: 1);
        Assert.Equal((-1, _InputState.Default), (AbilityManager.GetPendingTarget(), UIControl.GetState()));
        // The right click lands on the road, where a cast would be possible, so a cooldown still
        // at 0 shows that the ability was dropped and not fired.
        Assert.Equal(0f, AbilityLevel.Artillery.currentCD);
    }

    [Fact]
    public void TheCommandMenuButtonLeavesTheTargetModeAndTheAbilityStopsWaiting()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Tap(Key.W);
        level.ClickUI(UIHUD.instance!.buttonCommand.rootObj);
        // The manager's pending target and the menu's selecting index are two separate values, and
        // both must return to -1 or bar and input would disagree about what is waiting.
        Assert.Equal((-1, -1), (AbilityManager.GetPendingTarget(), AbilityLevel.Menu.selectingTargetIdx));
        Assert.False(AbilityLevel.Menu.tooltipObj.activeSelf || Shown(Button(1).imgAlt));
    }

    [Fact]
    public void TheRingFillsTowardsItsCapWhileCoolingAndThePriceShowsUntilReady()
    {
        using var level = new AbilityLevel(gold: 10);
        level.CallFirstWave();
        level.Cast(0, AbilityLevel.Road().point);
        var ring = AbilityLevel.Menu.ringList[0];
        Assert.Equal("40", Button(0).labelAlt!.text);
        Assert.True(Shown(AbilityLevel.Menu.buttonGoldIcon[0]));
        Assert.True(Shown(Button(0).imgDisHighlight), "10 gold cannot pay for a cast during the cooldown");
        level.host.RunSeconds(15f);
        // With a cap of 0.82, a fill near 0.41 means half the cooldown has passed, so 15 seconds
        // are about half of 30. The 16 seconds run further down then take it past its end.
        Assert.InRange(ring.fillAmount, 0.40f, 0.42f);
        // 100 gold covers the price of 40, so the button can be chosen while still cooling, and
        // the hint is then the one about paying.
        GameControl.instance!.gold = 100;
        level.ClickAbility(0);
        Assert.Equal(UIAbilityMenu.HintPay, AbilityLevel.Menu.lbMsg.text);
        // Pressed again to drop the ability, so that the rest of the cooldown runs out with no
        // paid cast in between.
        level.ClickAbility(0);
        level.host.RunSeconds(16f);
        Assert.Equal(UIAbilityMenu.RingFull, ring.fillAmount);
        Assert.Equal(UIAbilityMenu.Ready, Button(0).labelAlt!.text);
        Assert.False(Shown(AbilityLevel.Menu.buttonGoldIcon[0]));
        Assert.Empty(AbilityLevel.Menu.abilityCDList);
    }

    [Fact]
    public void ALevelWithoutTheAbilityManagerShowsNoBarAndIgnoresTheKeys()
    {
        var f = new UI.LevelUiFixture();
        Assert.Null(AbilityManager.instance);
        // The buttons' parent is the bar itself; while it is inactive, everything under it is
        // hidden.
        Assert.False(UIAbilityMenu.instance!.abilityButtonList[0].rootT.parent!.gameObject.activeInHierarchy);
        f.Tap(Key.Q);
        f.Tap(Key.W);
        Assert.Equal(_InputState.Default, UIControl.GetState());
    }

    /// <summary>
    /// The expected fill is 0.82 * (1 - left / cooldown), held between 0 and 0.82. With 22.5 of 45
    /// seconds left it is 0.82 * 0.5 = 0.41; -20 left stays at 0.82 and 60 left stays at 0.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f, 0f)]
    [InlineData(22.5f, 45f, 0.41f)]
    [InlineData(0f, 45f, 0.82f)]
    [InlineData(-20f, 45f, 0.82f)]
    [InlineData(60f, 45f, 0f)]
    public void TheRingNeverFillsBeyondItsCap(float left, float cooldown, float fill)
        => Assert.Equal(fill, UIAbilityMenu.RingFill(left, cooldown), 4);

    [Fact]
    public void TheTargetMarkerFollowsThePointerOnTheRoadAndTurnsRedOffIt()
    {
        using var level = new AbilityLevel();
        level.CallFirstWave();
        level.Tap(Key.W);
        var (path, road) = AbilityLevel.Road();
        var ring = World.Current.Objects.First(o => o.name == "AbilityTargetMarker").transform.Find("Marker")!.Find("Ring")!
            .GetComponent<ShapeRenderer>()!;
        // Slightly off the road point, so the check below can tell a marker snapped to the nearest
        // point of the path from one that merely sits under the pointer.
        var near = road + new Vector3(0.2f, 0f, 0.2f);
        level.input.MoveTo(level.input.NextFrame, Camera.main!.WorldToScreenPoint(near));
        level.input.Frames(1);
        Assert.True(ring.gameObject.activeInHierarchy);
        Assert.Equal(AbilityManager.ArtilleryRadius, ring.radius);
        Assert.True(Vector3.Distance(path.GetNearestPointOnPath(near), ring.transform.position) < 1e-3f);
        // Kept only for comparison: the test asks that the colour changes off the road, not for a
        // particular colour.
        var onRoad = ring.color;

        level.input.MoveTo(level.input.NextFrame, Camera.main.WorldToScreenPoint(AbilityLevel.OpenGround()));
        level.input.Frames(1);
        Assert.NotEqual(onRoad, ring.color);

        // Switching ability while the marker is up changes its radius from the artillery's to the
        // drop spot's; the second Q drops the ability and hides the marker.
        level.Tap(Key.Q);
        Assert.Equal(AbilityTargetMarker.DropSpotRadius, ring.radius);
        level.Tap(Key.Q);
        Assert.False(ring.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheBarStaysInTheBottomBandClearOfTheHudAtEverySize(int w, int h)
    {
        using var level = new AbilityLevel();
        Screen.SetSize(w, h);
        level.CallFirstWave();
        // An ability has to be waiting for the tooltip and hint to be open when their rectangles
        // are measured.
        level.Tap(Key.W);
        static Rect RectOf(GameObject go) => go.GetComponent<RectTransform>()!.rect;
        var bar = RectOf(AbilityLevel.Menu.abilityButtonList[0].rootObj.transform.parent!.gameObject);
        var tip = RectOf(AbilityLevel.Menu.tooltipObj);
        var hint = RectOf(AbilityLevel.Menu.msgObj);
        var spawn = RectOf(UIHUD.instance!.buttonSpawn.rootObj);
        var top = RectOf(UIHUD.instance.lbGold.transform.parent!.gameObject);
        float scale = UIRoot.scale;
        foreach (var r in new[] { bar, tip, hint })
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= w + 0.5f && r.yMax <= h + 0.5f, $"{r} outside {w}x{h}");
        // bottomBand is in unscaled UI units, so it is multiplied by UIRoot.scale before being
        // compared with pixels. y grows downwards here, and half a pixel is allowed for rounding.
        Assert.True(bar.yMin >= h - UIHUD.bottomBand * scale - 0.5f, "the bar keeps to the bottom band");
        foreach (var r in new[] { bar, tip, hint })
        {
            Assert.False(Overlap(r, spawn), "covers the call-wave button");
            Assert.False(Overlap(r, top), "covers the top bar");
        }
        Assert.False(Overlap(hint, bar));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: spans 0 to 10 and
    /// 10 to 20 fail 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
