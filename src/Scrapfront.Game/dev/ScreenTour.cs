using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Plays through every screen headless, as a curious player would, and gathers what they showed: the title screen; each
/// level with every build point's offers, every kind of tower built, upgraded to the top with its perks, every button of
/// its menu tapped once, the command center's rows, the pause menu and its questions, both abilities, a wave under way,
/// the game over screen won and lost; and in each scene every screen opened in turn and the source of every label, shown
/// or not; and the workshop's editor and wave list, with a level drawn in it. The test of the string tables and the data check read the texts the tables did not have, and the sprite ids
/// every scene named or drew (held against the art atlas).
/// </summary>
public static class ScreenTour
{
    private const string OverlayCanvas = "OverlayCanvas";

    public sealed class Result
    {
        /// <summary>Every text drawn (as the player read it).</summary>
        public readonly HashSet<string> shown = new(StringComparer.Ordinal);
        /// <summary>Sources the table of the language had no entry for.</summary>
        public readonly List<string> missing = new();
        /// <summary>The smallest size any text was drawn at, in screen pixels.</summary>
        public int smallestTextPixels = int.MaxValue;
        /// <summary>Texts of the interface (not the overlays that follow the battlefield) whose box reached past the screen.</summary>
        public readonly HashSet<string> offScreen = new(StringComparer.Ordinal);
        /// <summary>Every sprite id drawn, or named by the objects, templates and resources of a scene at its end.</summary>
        public readonly SpriteUse sprites = new();
        /// <summary>The layout and type check of the screens shown (when the tour was given a text measurer).</summary>
        public LayoutAudit? audit;
    }

    /// <summary>Runs the tour in a world of its own in <paramref name="language"/> on the content folder
    /// <paramref name="contentRoot"/> (by default the current world's), in a
    /// window of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> at the interface scale
    /// <paramref name="userScale"/>. Given a text measurer (one per tour: measurers are not shared between threads), its
    /// layouts measure with it as in the window and every screen shown goes through the <see cref="LayoutAudit"/>.</summary>
    public static Result Run(string language, int screenWidth = 1920, int screenHeight = 1080, float userScale = 1f,
        ITextMeasurer? measurer = null, string? contentRoot = null)
    {
        var previous = World.HasCurrent ? World.Current : null;
        contentRoot ??= GameContent.Root;
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 30f);
        var result = new Result();
        try
        {
            host.World.MakeCurrent();
            Screen.SetSize(screenWidth, screenHeight);
            Time.timeScale = 1f;
            GameBoot.Init(host.World, contentRoot);
            var table = TextTable.Current!;
            table.Use(language);
            UIRoot.userScale = userScale;
            if (measurer != null)
            {
                UIRoot.measurer = measurer;
                result.audit = new LayoutAudit(measurer);
            }
            // The levels are toured without the first level's walkthrough; its pages are opened with every other screen.
            Store.SetInt(SaveLoad.KeyTutorial, 0);
            var tour = new Tour(host, result);
            tour.Scene(GameBoot.MainMenuScene, tour.VisitMenus);
            tour.Scene(Workshop.Scene, tour.VisitWorkshop);
            foreach (var level in LevelCatalog.SceneNames())
            {
                tour.Scene(level, tour.PlayLevel);
                tour.Scene(level, tour.EndLevel);
                ReadUnplayable(level, table, result);
            }
            result.missing.AddRange(table.MissingIn(language));
        }
        finally
        {
            Time.timeScale = 1f;
            previous?.MakeCurrent();
        }
        return result;
    }

    /// <summary>A level whose file has errors cannot be played: what it would show (its dialogues, props, strips and
    /// portraits) is read from its data instead, so its missing texts and unpainted sprites come out in the same run as its
    /// errors.</summary>
    private static void ReadUnplayable(string scene, TextTable table, Result result)
    {
        var errors = new DataErrors();
        var level = LevelCatalog.ReadScene(scene, errors);
        if (level == null || !errors.HasErrors) return;
        result.sprites.Read(level, level.file);
        foreach (var chain in new[] { level.startingDialogue, level.bossStartDialogue, level.levelEndDialogue, level.levelEndDialogueAllStar })
            for (var item = chain; item != null; item = item.nextItem) table.Localize(item.dialogue);
    }

    private sealed class Tour(HeadlessHost host, Result result)
    {
        private readonly InputScript input = new(host);
        private readonly List<UIDrawItem> items = new();
        /// <summary>What the tour is looking at, for the audit's reports.</summary>
        private string step = "";

        public void Scene(string name, Action? play)
        {
            step = "";
            host.World.Scenes.LoadNow(name);
            Wait(30);
            play?.Invoke();
            OpenEveryScreen();
            ReadEveryLabel();
            result.sprites.Walk(host.World);
        }

        /// <summary>Runs frames and collects what each one draws.</summary>
        private void Wait(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                input.Frame();
                Collect();
                if (i == frames - 1 || i % 30 == 29) Audit();
            }
        }

        private void Audit()
        {
            if (result.audit == null) return;
            var top = ScreenStack.Current.Top;
            string screen = Scenes.ActiveSceneName + (step.Length > 0 ? " " + step : "") + (top != null ? " [" + top.GetType().Name + "]" : "");
            result.audit.Check(screen, items);
        }

        private void Collect()
        {
            UIRoot.CollectDrawList(items);
            foreach (var item in items)
            {
                if (item.text != null) CollectText(item);
                if (item.image != null) result.sprites.Add(item.image.sprite, "scene " + Scenes.ActiveSceneName, item.image.name, "Image.sprite (drawn)");
            }
            var sprites = RenderRegistry.Sprites;
            for (int i = 0; i < sprites.Count; i++)
                result.sprites.Add(sprites[i].sprite, "scene " + Scenes.ActiveSceneName, sprites[i].name, "SpriteRenderer.sprite (drawn)");
        }

        private void CollectText(in UIDrawItem item)
        {
            var t = item.text!;
            if (t.chars.IsEmpty) return;
            if (t.localize) result.shown.Add(t.shown);
            result.smallestTextPixels = Math.Min(result.smallestTextPixels, UIRoot.FontPixels(t.fontSize, item.pixelScale));
            var r = item.rect;
            if ((r.x < -1f || r.y < -1f || r.xMax > Screen.width + 1f || r.y + r.height > Screen.height + 1f) && !OnOverlay(t))
                result.offScreen.Add(t.name + " \"" + t.shown + "\"");
        }

        private static bool OnOverlay(Component c)
        {
            var t = c.transform;
            while (t.parent != null) t = t.parent;
            return t.gameObject.name == OverlayCanvas;
        }

        private void Click(System.Numerics.Vector2 screen) { input.Click(input.NextFrame, screen); Wait(3); }
        private void ClickWorld(System.Numerics.Vector3 at) { input.ClickWorld(input.NextFrame, at); Wait(3); }
        private void Tap(Key key) { input.Tap(input.NextFrame, key); Wait(3); }
        private void Hover(GameObject element) { input.MoveTo(input.NextFrame, element.GetComponent<RectTransform>()!.rect.center); Wait(3); }
        private void Click(GameObject element) => Click(element.GetComponent<RectTransform>()!.rect.center);

        /// <summary>The campaign map and a level's pop-up on it, then the module screens; the screens opened after it
        /// open over the map.</summary>
        public void VisitMenus()
        {
            step = "map";
            UILevelSelect.Show(instant: true);
            Wait(15);
            var map = UILevelSelect.instance!;
            Click(map.lvlButtonList[0].rootObj);
            Wait(15);
            Click(map.popupButtonCancel.rootObj);
            VisitEncyclopedia();
            VisitModules();
        }

        /// <summary>Every page of the encyclopedia, towers then creeps (with the modules bought in <see cref="VisitModules"/>
        /// on the second visit of the scene's screens, so their figures are the longest).</summary>
        private void VisitEncyclopedia()
        {
            step = "encyclopedia";
            UIEncyclopedia.Show();
            Wait(15);
            var book = UIEncyclopedia.instance!;
            foreach (var tab in new[] { book.buttonTowers, book.buttonCreeps })
            {
                Click(tab.rootObj);
                foreach (var cell in book.cells.FindAll(c => c.rootObj.activeInHierarchy)) Click(cell.rootObj);
            }
            Click(book.buttonBack.rootObj);
        }

        /// <summary>The module shop with every level of every module bought, then every slot of the configuration screen
        /// and a look at each module its list offers.</summary>
        public void VisitModules()
        {
            step = "module shop";
            CommandModule.GainScrap(100_000);
            UICommandModule.Show();
            Wait(15);
            var shop = UICommandModule.instance!;
            foreach (var item in shop.itemList)
            {
                Click(item.rootObj);
                for (int level = 0; level < 5; level++) Click(shop.buttonBuy.rootObj);
            }
            Click(shop.buttonBack.rootObj);
            step = "configuration";
            Wait(15);
            var config = UICommandConfig.instance!;
            foreach (var slot in new[] { config.buttonTower1, config.buttonTower2, config.buttonAbility, config.buttonBase, config.buttonOmni })
            {
                Click(slot.rootObj);
                foreach (var b in config.eqButtonList.FindAll(b => b.rootObj.activeInHierarchy))
                {
                    input.MoveTo(input.NextFrame, b.rectT!.rect.center);
                    Wait(2);
                }
            }
            Tap(Key.Escape);
            Wait(15);
        }

        /// <summary>The workshop: a road, two build points (one on the road, warned about), a prop and the selection drawn
        /// with the mouse, then the wave list with a wave and a second group of another creep kind.</summary>
        public void VisitWorkshop()
        {
            var editor = UIEditor.instance;
            if (editor == null) return;
            step = "editor";
            static System.Numerics.Vector3 At(float x, float z) => new(x, 0f, z);
            Click(editor.toolButtons[(int)EditorTool.Road].rootObj);
            foreach (var p in new[] { At(-14f, 0f), At(0f, 1f), At(8f, 0f) }) ClickWorld(p);
            Click(editor.toolButtons[(int)EditorTool.BuildPoint].rootObj);
            ClickWorld(At(-4f, 3f));
            ClickWorld(At(-4f, 0.8f));
            Click(editor.propButtons[0].rootObj);
            ClickWorld(At(-8f, 4f));
            Click(editor.toolButtons[(int)EditorTool.Select].rootObj);
            ClickWorld(At(-4f, 3f));
            step = "waves";
            Click(editor.buttonWaves.rootObj);
            var waves = UIEditorWaves.instance!;
            Click(waves.buttonAddWave.rootObj);
            Click(waves.buttonAddSub.rootObj);
            Click(waves.creepButtons[2].rootObj);
            Wait(15);
            Tap(Key.Escape);
            Wait(15);
        }

        public void PlayLevel()
        {
            var info = LevelInfo.instance;
            if (info == null || GameControl.instance == null) return;
            if (UIDialoguePopup.IsShowing()) Tap(Key.Escape); // the starting dialogue, read while it showed
            GameControl.instance.gold = 1_000_000;
            step = "build menu";
            var built = new List<BuildPoint>();
            int offer = 0;
            foreach (var bp in info.buildPoints)
            {
                ClickWorld(bp.GetPos());
                var menu = UIBuildMenu.instance;
                if (menu == null || menu.currentBuildPoint != bp) continue;
                var offers = menu.buildButtonList.FindAll(b => b.rootObj.activeInHierarchy);
                foreach (var b in offers) Click(b.rootObj);
                if (offers.Count == 0) { Tap(Key.Escape); continue; }
                var pick = offers[offer++ % offers.Count].rootObj;
                Click(pick);
                Click(pick);
                if (bp.builtTower != null) built.Add(bp);
            }
            Wait(200);
            Command.level = Command.MaxLevel;
            step = "select menu";
            foreach (var bp in built) TapThroughTower(bp, upgrades: 3);
            step = "command center";
            TapThroughCommandCenter(info);
            step = "pause";
            Tap(Key.Escape);
            foreach (var button in new[] { "ButtonRestart", "ButtonMenu" })
            {
                var b = host.World.Find(button);
                if (b != null && b.activeInHierarchy) { Click(b); Tap(Key.Escape); }
            }
            Tap(Key.Escape);
            step = "wave";
            if (UIHUD.instance != null) Hover(UIHUD.instance.buttonSpawn.rootObj);   // the wave preview
            Tap(Key.Space);
            UseAbilities(info);
            Time.timeScale = 4f;
            Wait(600);
            Time.timeScale = 1f;
        }

        /// <summary>Both abilities cast on a road, the artillery chosen again while it cools (the pay hint) and dropped by
        /// a tap on open ground.</summary>
        private void UseAbilities(LevelInfo info)
        {
            var road = info.paths.Find(p => !p.flying && p.GetWPCount() > 0);
            if (road == null) return;
            var at = road.GetWaypoint(road.GetWPCount() / 2, 0f);
            Tap(Key.Q);
            ClickWorld(at);
            Tap(Key.W);
            ClickWorld(at);
            Tap(Key.W);
            ClickWorld(road.GetWaypoint(0, 0f) + new System.Numerics.Vector3(0f, 0f, 60f));
        }

        public void EndLevel()
        {
            if (GameControl.instance == null) return;
            step = "game over";
            GameControl.EndGame(won: true);
            Wait(300);
        }

        /// <summary>Selects the tower on <paramref name="bp"/>, taps every button of its menu once, and buys the first upgrade
        /// (or perk) up to <paramref name="upgrades"/> times.</summary>
        private void TapThroughTower(BuildPoint bp, int upgrades)
        {
            for (int round = 0; round <= upgrades; round++)
            {
                if (bp.builtTower == null) return;
                ClickWorld(bp.GetPos());
                var menu = UISelectMenu.instance;
                if (menu == null || menu.currentTower == null) return;
                foreach (var b in Buttons(menu.buttonParentObj)) Click(b);
                var buy = menu.upgradeButtonList.Find(b => b.rootObj.activeInHierarchy)
                          ?? menu.perkButtonList.Find(b => b.rootObj.activeInHierarchy);
                if (buy == null || round == upgrades) { Tap(Key.Escape); return; }
                Click(buy.rootObj);
                Click(buy.rootObj);
                Wait(120);
            }
        }

        private void TapThroughCommandCenter(LevelInfo info)
        {
            if (info.commandCenterPoint == null) return;
            ClickWorld(info.commandCenterPoint.position);
            if (UICommandMenu.instance == null || !UICommandMenu.IsShowing()) return;
            foreach (var b in Buttons(UICommandMenu.instance.gameObject)) if (!b.name.StartsWith("ButtonClose", StringComparison.Ordinal)) Click(b);
            Tap(Key.Escape);
        }

        private static List<GameObject> Buttons(GameObject under)
        {
            var buttons = new List<Button>();
            under.GetComponentsInChildren(buttons);
            return buttons.ConvertAll(b => b.gameObject);
        }

        /// <summary>Opens every screen of the scene in turn, so screens the tour does not reach by play are read too.</summary>
        private void OpenEveryScreen()
        {
            var screens = new List<UIScreen>();
            foreach (var obj in host.World.Objects)
                foreach (var c in obj.Components)
                    if (c is UIScreen s) screens.Add(s);
            step = "";
            foreach (var s in screens)
            {
                if (Component.IsNull(s) || s.IsOpen) continue;
                s.Open(instant: true);
                Wait(2);
                if (!Component.IsNull(s) && s.IsOpen) s.Close(instant: true);
                Wait(1);
            }
        }

        /// <summary>The source of every label in the scene, drawn or not, passes through the table.</summary>
        private void ReadEveryLabel()
        {
            foreach (var obj in host.World.Objects)
                foreach (var c in obj.Components)
                    if (c is Text t && t.localize) _ = t.shown;
        }
    }
}
