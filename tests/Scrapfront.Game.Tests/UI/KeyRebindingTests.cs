/*
 * Checks that keys can be rebound in the settings, that the choice is stored, and that the game
 * and its texts follow it. Most tests boot the menus through MenuFixture, open the settings from
 * the map, click an action's button and tap a key, then read KeyBindings, the store and the
 * labels. Bindings are reached through statics backed by Store.Current, so each test installs its
 * store before using them. One test runs a real level instead, to show that a new key takes effect
 * in play.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>Rebinding keys in the settings as a player does: click an action, press the new key.</summary>
public class KeyRebindingTests
{
    /// <summary>
    /// Starts from the opening screen, so it can be called once per fixture. The map's dialogue
    /// must be closed first, or it would sit above the map when the settings button is clicked.
    /// </summary>
    private static UISetting OpenSettings(MenuFixture f)
    {
        f.ToMap();
        f.SkipDialogue();
        f.Click(UILevelSelect.instance!.buttonExtra);
        return UISetting.instance!;
    }

    /// <summary>
    /// The action number doubles as the index of its button. The click starts a wait for a key, and
    /// the following tap is taken as the new binding instead of doing its usual job.
    /// </summary>
    private static void Rebind(MenuFixture f, UISetting settings, int action, Key key)
    {
        f.Click(settings.keyButtons[action]);
        f.Tap(key);
    }

    [Fact]
    public void AClickedActionTakesTheNextKeyAndTheListsShowIt()
    {
        using var f = new MenuFixture();
        var settings = OpenSettings(f);
        Rebind(f, settings, KeyBindings.FastForward, Key.G);
        Assert.Equal(Key.G, KeyBindings.Of(KeyBindings.FastForward));
        // The store holds the key's numeric enum value, so renumbering Key would change what saved
        // bindings mean.
        Assert.Equal((int)Key.G, f.store.GetInt(KeyBindings.StoreKey(KeyBindings.FastForward)));
        Assert.Equal("G", settings.keyButtons[KeyBindings.FastForward].label!.text);
        Assert.Contains("G  快进", ControlList.Lines());
        Assert.Same(settings, f.Top);
    }

    [Fact]
    public void EscapeCancelsTheWaitAndKeepsTheSettingsOpen()
    {
        using var f = new MenuFixture();
        var settings = OpenSettings(f);
        f.Click(settings.keyButtons[KeyBindings.Sell]);
        f.Tap(Key.Escape);
        Assert.Same(settings, f.Top);
        Assert.Equal(Key.S, KeyBindings.Of(KeyBindings.Sell));
        Assert.Equal(UISetting.CaptureCancelledMessage, settings.lbStatus.text);
        // The first Escape was used up by cancelling the wait; only with no wait pending does it
        // close the settings.
        f.Tap(Key.Escape);
        Assert.NotSame(settings, f.Top);
    }

    [Fact]
    public void AKeyAnotherActionHoldsIsRefusedNamingThatAction()
    {
        using var f = new MenuFixture();
        var settings = OpenSettings(f);
        // U belongs to Upgrade by default, so the request is turned down: both actions keep their
        // keys and nothing is written to the store.
        Rebind(f, settings, KeyBindings.CallWave, Key.U);
        Assert.Equal(Key.Space, KeyBindings.Of(KeyBindings.CallWave));
        Assert.Equal(Key.U, KeyBindings.Of(KeyBindings.Upgrade));
        Assert.Equal("U 已用于「升级防御塔」，未更改", settings.lbStatus.text);
        Assert.False(f.store.HasKey(KeyBindings.StoreKey(KeyBindings.CallWave)));

        // The refusal is not repeated, so the message already on display has to be translated when
        // the language changes; the shown text is read, not the source text.
        SaveLoad.SaveLanguage("en");
        f.input.Frames(2);
        Assert.Equal("U is already bound to “Upgrade”; unchanged", settings.lbStatus.shown);
    }

    [Fact]
    public void ResetPutsEveryKeyBack()
    {
        using var f = new MenuFixture();
        var settings = OpenSettings(f);
        Rebind(f, settings, KeyBindings.ShowRanges, Key.T);
        Rebind(f, settings, KeyBindings.FirstOffer + 2, Key.Z);
        Assert.Equal("1 2 Z 4 5", ControlList.OfferKeyNames());
        f.Click(settings.buttonKeysReset);
        for (int a = 0; a < KeyBindings.Count; a++) Assert.Equal(KeyBindings.Default(a), KeyBindings.Of(a));
        Assert.Equal("R", settings.keyButtons[KeyBindings.ShowRanges].label!.text);
        // An unbroken run of default keys is shortened to a range, while one changed key, as in
        // the Z case above, makes the list spell out all five.
        Assert.Equal("1-5", ControlList.OfferKeyNames());
    }

    [Fact]
    public void ABindingSurvivesARestartOfTheStore()
    {
        // A unique folder name keeps simultaneous runs from sharing a settings file.
        string dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "scrapfront-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = System.IO.Path.Combine(dir, "settings.json");
        try
        {
            using var f = new MenuFixture();
            // Leaving this block disposes the store before the path is opened again, as quitting
            // the game would, so the binding can only come back from the file.
            using (var file = FileStore.Open(path))
            {
                Store.Current = file;
                Rebind(f, OpenSettings(f), KeyBindings.Artillery, Key.E);
            }
            // This store is disposed when the try block ends, before the finally clause deletes
            // its folder.
            using var again = FileStore.Open(path);
            Store.Current = again;
            SaveCheck.Repair();
            Assert.Equal(Key.E, KeyBindings.Of(KeyBindings.Artillery));
            Assert.Equal(Key.Q, KeyBindings.Of(KeyBindings.Reinforcement));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData((int)Key.Escape, (int)Key.F)]      // a fixed key
    [InlineData(9999, (int)Key.F)]                 // no key at all
    [InlineData((int)Key.Space, (int)Key.F)]       // the next wave's key
    [InlineData((int)Key.G, (int)Key.G)]           // a free key is kept
    public void AStoredKeyThatIsUnknownOrTakenFallsBackToTheDefault(int stored, int expected)
    {
        // The value is stored before the game boots, so it goes through the same loading as a real
        // save.
        using var f = new MenuFixture(s => s.SetInt(KeyBindings.StoreKey(KeyBindings.FastForward), stored));
        Assert.Equal((Key)expected, KeyBindings.Of(KeyBindings.FastForward));
        Assert.Equal(Key.Space, KeyBindings.Of(KeyBindings.CallWave));
        // A warning naming the store key is expected exactly when the value was replaced: 9999
        // becomes F and is logged, while G stays G and is not.
        Assert.Equal(stored != expected, f.log.Contains(KeyBindings.StoreKey(KeyBindings.FastForward)));
    }

    [Fact]
    public void ARebindingMadeFromThePauseMenuWorksInTheLevelAndTheOldKeyNoLonger()
    {
        // A level is opened directly here without MenuFixture, so the test sets the store, time
        // scale and screen size itself.
        using var host = new HeadlessHost(seed: 2, frameTime: 1f / 60f);
        host.World.MakeCurrent();
        Store.Current = new MemoryStore();
        Time.timeScale = 1f;
        Screen.SetSize(1920, 1080);
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        var input = new InputScript(host);
        void Tap(Key key) { input.Tap(input.NextFrame, key); input.Frames(2); }
        void Click(UIButton b) { input.Click(input.NextFrame, b.rootObj.GetComponent<RectTransform>()!.rect.center); input.Frames(2); }

        Tap(Key.Escape);
        Click(UIPauseMenu.instance!.buttonOption);
        var settings = UISetting.instance!;
        Click(settings.keyButtons[KeyBindings.CallWave]);
        Tap(Key.N);
        // The first Escape closes the settings and the second the pause menu; with either still
        // open, the keys below would not reach the level.
        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.False(UIPauseMenu.IsShowing());

        Tap(Key.Space);
        Assert.False(SpawnManager.IsSpawnStarted());
        Tap(Key.N);
        Assert.True(SpawnManager.IsSpawnStarted());
    }

    [Fact]
    public void TheTutorialAndTheMenusNameTheBoundKeysInBothLanguages()
    {
        using var f = new MenuFixture();
        KeyBindings.TryBind(KeyBindings.FastForward, Key.G);
        KeyBindings.TryBind(KeyBindings.Artillery, Key.E);
        KeyBindings.TryBind(KeyBindings.Upgrade, Key.Y);
        // Keys are put into the Chinese source text first and the result is translated afterwards,
        // so the table has to recognise lines whose keys differ from the defaults.
        string start = TutorialPages.WithBoundKeys(TutorialPages.StartGame.text);
        string ability = TutorialPages.WithBoundKeys(TutorialPages.Ability.text);
        Assert.Contains("按 G 键切换四倍速，按 R 键", start);
        Assert.Contains("按Q键或E键", ability);
        Assert.Equal(TutorialPages.Command.text, TutorialPages.WithBoundKeys(TutorialPages.Command.text));

        SaveLoad.SaveLanguage("en");
        var table = TextTable.Current!;
        Assert.Contains("press G for four-times speed, R to show", table.Localize(start));
        Assert.Contains("Press Q or E (or click", table.Localize(ability));
        Assert.Equal("Click again or press Y to upgrade", table.Localize(UISelectMenu.UpgradeKeyLine));
        Assert.Contains("G  fast-forward", table.Localize(ControlList.Lines()));
    }
}
