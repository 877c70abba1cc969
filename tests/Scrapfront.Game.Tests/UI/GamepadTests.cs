using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Scrapfront.Game.Tests.Abilities;

namespace Scrapfront.Game.Tests.UI;

/// <summary>The whole game with the gamepad alone, through scripted pad states: the stick aims, the d-pad jumps, A presses.</summary>
public class GamepadTests
{
    /// <summary>A player's hands on the pad: every call feeds frames through the input layer as the host does.</summary>
    private sealed class Pad(HeadlessHost host, InputScript input)
    {
        public void Press(PadButtons button)
        {
            input.PadTap(input.NextFrame, button);
            input.Frames(2);
        }

        /// <summary>Steers the stick until the cursor is on <paramref name="target"/>, slowing down as it nears, then lets go.</summary>
        public void AimAt(Vector2 target)
        {
            for (int i = 0; i < 900 && Vector2.Distance(Input.mousePosition, target) > 3f; i++)
            {
                var d = target - Input.mousePosition;
                float tilt = MathF.Min(1f, 0.3f + d.Length() / 150f);
                var dir = Vector2.Normalize(d) * tilt;
                input.Stick(input.NextFrame, new Vector2(dir.X, -dir.Y));
                input.Frame();
            }
            input.Stick(input.NextFrame, Vector2.Zero);
            input.Frame();
            Assert.True(Vector2.Distance(Input.mousePosition, target) <= 3f, $"the cursor stopped at {Input.mousePosition}, not {target}");
        }

        public void AimAt(UIButton button) => AimAt(button.rootObj.GetComponent<RectTransform>()!.rect.center * UIRoot.scale);

        public void AimAtWorld(Vector3 world) => AimAt(Camera.main!.WorldToScreenPoint(world));

        public void Wait(float seconds) => host.RunSeconds(seconds);
    }

    private static GameObject? Hovered => EventSystem.hoveredObject;

    [Fact]
    public void ALevelIsPlayedThroughWithThePadAlone()
    {
        using var level = new AbilityLevel(gold: 2000);
        var pad = new Pad(level.host, level.input);
        var point = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly
            && Camera.main!.WorldToViewportPoint(p.GetPos()) is { X: > 0.3f and < 0.7f, Y: > 0.3f and < 0.7f });

        // Build: A on the point opens the build menu, A on an offer shows it, A again builds it.
        pad.AimAtWorld(point.GetPos());
        pad.Press(PadButtons.A);
        var offer = UIBuildMenu.instance!.buildButtonList[0];
        Assert.True(offer.rootObj.activeInHierarchy, "no build menu");
        pad.AimAt(offer);
        pad.Press(PadButtons.A);
        pad.Press(PadButtons.A);
        pad.Wait(2f);
        var tower = point.builtTower;
        Assert.NotNull(tower);
        Assert.True(Input.padInUse);

        // Upgrade through the select menu the same way (the command center raised, as upgrades need; its menu is tested on its own).
        Command.level = 1;
        pad.AimAtWorld(point.GetPos());
        pad.Press(PadButtons.A);
        var upgrade = UISelectMenu.instance!.upgradeButtonList[0];
        pad.AimAt(upgrade);
        pad.Press(PadButtons.A);
        pad.Press(PadButtons.A);
        pad.Wait(2f);
        Assert.Equal(tower!.level + 1, point.builtTower!.level);
        pad.Press(PadButtons.B);                                        // back closes the selection

        // Y calls the wave, X fast-forwards and back.
        pad.Press(PadButtons.Y);
        Assert.True(SpawnManager.IsSpawnStarted());
        pad.Press(PadButtons.X);
        Assert.Equal(4f, Time.timeScale);
        pad.Press(PadButtons.X);
        Assert.Equal(1f, Time.timeScale);

        // The right trigger picks the artillery, A on the road fires it; the left shoulder picks the troops, B drops them.
        pad.Press(PadButtons.RightTrigger);
        Assert.Equal(1, AbilityManager.GetPendingTarget());
        pad.AimAtWorld(AbilityLevel.Road().point);
        pad.Press(PadButtons.A);
        Assert.True(AbilityLevel.Artillery.currentCD > 0f);
        pad.Press(PadButtons.LeftShoulder);
        Assert.Equal(0, AbilityManager.GetPendingTarget());
        pad.Press(PadButtons.B);
        Assert.Equal(-1, AbilityManager.GetPendingTarget());

        // Start pauses; the menu button and its confirmation lead back to the campaign map.
        pad.Press(PadButtons.Start);
        Assert.True(UIPauseMenu.IsShowing());
        Assert.Contains("Y  召唤下一波", UIPauseMenu.instance!.gameObject.GetComponentInChildren<ControlListLabel>()!.GetComponent<Text>()!.text);
        pad.AimAt(UIPauseMenu.instance!.buttonMenu);
        pad.Press(PadButtons.A);
        pad.AimAt(UIPauseMenu.instance!.popupButtonConfirm);
        pad.Press(PadButtons.A);
        pad.Wait(3f);
        Assert.Equal(GameBoot.MainMenuScene, level.host.World.Scenes.activeSceneName);
    }

    [Fact]
    public void TheDPadMovesBetweenBuildPointsAndOntoTheBuildMenusOffers()
    {
        var f = new LevelUiFixture();
        new GameObject("Level").AddComponent<LevelInfo>().buildPoints.AddRange(f.points);
        var pad = new Pad(f.host, f.input);
        Vector2 Screen(BuildPoint p) => Camera.main!.WorldToScreenPoint(p.transform.position);

        pad.AimAt(Screen(f.points[0]));
        pad.Press(PadButtons.DPadRight);
        Assert.Equal(Screen(f.points[1]), Input.mousePosition);         // the next point along, a little higher
        pad.Press(PadButtons.DPadRight);
        Assert.Equal(Screen(f.points[2]), Input.mousePosition);
        pad.Press(PadButtons.DPadLeft);
        Assert.Equal(Screen(f.points[1]), Input.mousePosition);

        pad.Press(PadButtons.A);
        var offers = UIBuildMenu.instance!.buildButtonList.Select(b => b.rootObj).Where(o => o.activeInHierarchy).ToList();
        Assert.NotEmpty(offers);
        pad.Press(PadButtons.DPadUp);
        Assert.Contains(Hovered, offers);
        var first = Hovered;
        pad.Press(PadButtons.A);
        pad.Press(PadButtons.A);
        f.host.RunSeconds(0.3f);
        Assert.NotNull(f.points[1].builtTower);
        Assert.Contains(first, offers);
    }

    [Fact]
    public void TheMenusAreNavigatedWithTheDPadAndBGoesBack()
    {
        using var f = new MenuFixture();
        f.ToTitle();
        var pad = new Pad(f.host, f.input);
        var title = UIMainMenu.instance!;

        // Each d-pad press and the element the cursor lands on.
        void Walk(params (PadButtons press, UIButton lands)[] steps)
        {
            foreach (var (press, lands) in steps)
            {
                pad.Press(press);
                Assert.Same(lands.rootObj, Hovered);
            }
        }

        pad.AimAt(title.buttonPlay);
        Walk((PadButtons.DPadDown, title.buttonExtra), (PadButtons.DPadDown, title.buttonQuit), (PadButtons.DPadUp, title.buttonExtra));
        pad.Press(PadButtons.A);
        var extra = UIExtra.instance!;
        Assert.Same(extra, f.Top);

        // The title below is inert: the d-pad stays on the more menu's grid.
        for (int i = 0; i < 3; i++) { pad.Press(PadButtons.DPadUp); pad.Press(PadButtons.DPadLeft); }
        Assert.Same(extra.buttonSetting.rootObj, Hovered);
        Walk((PadButtons.DPadRight, extra.buttonEncylopedia), (PadButtons.DPadLeft, extra.buttonSetting));
        pad.Press(PadButtons.A);
        var settings = UISetting.instance!;
        Assert.Same(settings, f.Top);
        // On a slider, left and right step its value; up and down still move on.
        float music = settings.sliderMusic.value;
        pad.AimAt(settings.sliderMusic.GetComponent<RectTransform>()!.rect.center * UIRoot.scale);
        pad.Press(PadButtons.DPadLeft);
        Assert.Equal(music - 0.1f, settings.sliderMusic.value, 0.001f);
        Assert.Equal(music - 0.1f, SaveLoad.LoadMusicVolume(), 0.001f);
        pad.Press(PadButtons.DPadDown);
        Assert.NotSame(settings.sliderMusic.gameObject, Hovered);
        pad.Press(PadButtons.B);
        Assert.Same(extra, f.Top);
        pad.AimAt(extra.buttonSetting);

        Walk((PadButtons.DPadDown, extra.buttonCredits), (PadButtons.DPadRight, extra.buttonCustomLevels),
            (PadButtons.DPadDown, extra.buttonBack), (PadButtons.DPadLeft, extra.buttonWorkshop), (PadButtons.DPadRight, extra.buttonBack));
        pad.Press(PadButtons.A);
        Assert.Same(title, f.Top);
    }

    [Fact]
    public void HintsNameThePadsButtonsWhileThePadIsInUse()
    {
        using var level = new AbilityLevel();
        var pad = new Pad(level.host, level.input);
        var keyLabels = AbilityLevel.Menu.abilityButtonList.Select(b => b.rootObj.GetComponentInChildren<KeyHint>()!.GetComponent<Text>()!).ToList();
        var spawn = UIHUD.instance!.buttonSpawn.label!;
        Assert.Equal(new[] { "Q", "W" }, keyLabels.Select(t => t.text));
        Assert.Equal("下一波  [空格]", spawn.text);

        pad.Press(PadButtons.DPadUp);
        Assert.Equal(new[] { "LB", "RB" }, keyLabels.Select(t => t.text));
        Assert.Equal("下一波  [Y]", spawn.text);
        Assert.Equal("再按一次 A 升级", UISelectMenu.UpgradeKeyLine);
        Assert.Contains("Start  暂停", ControlList.Lines());
        Assert.Contains("按LB键或RB键", TutorialPages.WithBoundKeys(TutorialPages.Ability.text));
        SaveLoad.SaveLanguage("en");
        Assert.Contains("LB / RB  Troop drop / Artillery", TextTable.Current!.Localize(ControlList.Lines()));

        level.Tap(Key.Space);
        Assert.Equal(new[] { "Q", "W" }, keyLabels.Select(t => t.text));
        Assert.Equal("Next wave  [Space]", spawn.shown);
        Assert.Contains("鼠标左键", ControlList.Lines());
    }
}
