using FontStashSharp;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>
/// The desktop host: a resizable window, the engine's world run once per MonoGame update, then drawn.
/// It owns no game state; everything it draws it reads from the world each frame.
/// </summary>
public sealed class ScrapfrontGame : Microsoft.Xna.Framework.Game
{

    private readonly GameOptions options;
    private readonly GraphicsDeviceManager graphics;
    private World world = null!;
    private readonly Task<ArtAtlas> atlasBuild;
    private AtlasTextures atlas = null!;
    private FontSystem fonts = null!;
    private DrawContext draw = null!;
    private TextDrawer texts = null!;
    private WorldRenderer worldRenderer = null!;
    private GlyphWarmer glyphs = null!;
    private UiRenderer uiRenderer = null!;
    private readonly InputFeeder input = new();
    private readonly PadFeeder pad = new();
    private VirtualPad? virtualPad;
    private readonly BackBufferFit backBufferFit = new();
    private readonly WindowGeometry windowGeometry = new();
    /// <summary>Paces normal play's world frames to real time; null when every host frame is one world frame (runs that must repeat).</summary>
    private StepPacer? stepPacer;
    private readonly ReplayFile? replay;
    private ReplayPlayer? replayPlayer;
    private int framesDrawn;
    private LevelInfo? artLevel;
    private string artScene = "";
    private List<string> artGroups = new();
    private readonly BenchProbe? bench;
    private Point windowedSize;
    private Rectangle view;
    private int frameErrors;
    private bool screenshotSaved;
    private readonly List<PosixSignalRegistration> signals;
    private volatile bool quitRequested;
    private readonly FramePacer pacer;
    /// <summary>The window has had focus and lost it (an X server without a window manager may never give it any).</summary>
    private bool focusLost;

    /// <summary>The process exit code once the game has stopped.</summary>
    public int exitCode;

    public ScrapfrontGame(GameOptions options, ReplayFile? replay = null)
    {
        this.options = options;
        this.replay = replay;
        windowedSize = new Point(options.windowWidth, options.windowHeight);
        // The atlas is pure SkiaSharp: paint it while the window, the device and the content come up.
        atlasBuild = Task.Run(BuildAtlas);
        if (options.benchStartup) bench = new BenchProbe(options.benchFrom, options.benchTo, options.benchDump);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.windowWidth,
            PreferredBackBufferHeight = options.windowHeight,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = options.fullscreen,
        };
        IsFixedTimeStep = false;
        // The pacer throttles an unfocused window; MonoGame's own sleep would also slow runs on the fixed-step clock.
        InactiveSleepTime = TimeSpan.Zero;
        bool paced = !options.FixedFrames && !options.benchStartup;
        pacer = new FramePacer(paced);
        if (paced)
        {
            Activated += (_, _) => focusLost = false;
            Deactivated += OnFocusLost;
        }
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Scrapfront";
        Window.ClientSizeChanged += OnClientSizeChanged;
        input.Listen(Window);
        // Ctrl+C or a termination signal quits like closing the window: the store is closed, the screenshot written.
        signals = new List<PosixSignalRegistration>();
        foreach (var sig in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { signals.Add(PosixSignalRegistration.Create(sig, OnQuitSignal)); }
            catch (PlatformNotSupportedException) { /* this platform closes the window its own way */ }
        }
    }

    /// <summary>A level being played pauses (the setting) and the frame rate drops until the window has focus again.</summary>
    private void OnFocusLost(object? sender, EventArgs e)
    {
        focusLost = true;
        if (world == null) return;
        world.MakeCurrent();
        try { WindowFocus.Lost(); }
        catch (Exception ex) { ReportFrameError(ex); }
    }

    private void OnQuitSignal(PosixSignalContext c)
    {
        c.Cancel = true;
        quitRequested = true;
    }

    private static ArtAtlas BuildAtlas()
    {
        var started = StartupTimer.ElapsedMs;
        var painted = ArtAtlas.Build(ArtAtlas.FindPainters(typeof(ScrapfrontGame).Assembly), freeRows: ArtAtlas.GlyphRows);
        Log.Info($"Art atlas: {painted.Count} sprites on {painted.Pages.Count} page(s) in {StartupTimer.ElapsedMs - started:F0} ms.");
        return painted;
    }

    public static string ContentRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    protected override void Initialize()
    {
        WindowIcon.Set(Window.Handle);   // on the window MonoGame made for the device
        if (options.padScript != null) virtualPad = VirtualPad.Attach(options.padScript);
        world = new World(new FixedFrameClock(), replay?.seed ?? options.seed) { isolateFaults = true };
        if (!options.FixedFrames) stepPacer = new StepPacer();
        Audio.Backend = AudioSetup.Create(options.mute);
        // A recorded or replayed run starts as a new player would, whatever this player's progress (which it leaves alone).
        bool asNewPlayer = replay != null || options.record != null;
        if (UserData.SettingsStore != null && !asNewPlayer) Store.Current = UserData.SettingsStore;
        SyncScreenSize();
        GameBoot.Init(world, ContentRoot, new BootOptions { autoCallWave = options.autoWave, buildPlan = options.build, autoplay = options.autoplay, moduleTour = options.moduleTour, language = options.language, systemLanguage = SystemLanguage.Detect(), uiScale = options.uiScale,
            openScreen = options.open ?? "", autoplayLevels = options.autoplayLevels });
        if (asNewPlayer) Store.SetInt(SaveLoad.KeyTutorial, 0);
        if (options.difficulty >= 0) GameControl.SetDifficulty(options.difficulty);
        if (replay != null)
        {
            GameControl.SetDifficulty(replay.difficulty);
            replayPlayer = ReplayPlayer.Install(replay);
        }
        if (options.record != null) ReplayRecorder.Install(options.record, options.seed, ContentRoot);
        else if (!asNewPlayer && ReplayArchive.PlayerFolder.Length > 0)
            ReplayRecorder.InstallKeeping(ReplayArchive.PlayerFolder, ContentRoot);
        string scene = replay?.level ?? options.scene ?? world.Scenes.FirstSceneName;
        if (!world.Scenes.Exists(scene))
        {
            Console.Error.WriteLine($"Scrapfront: --scene: there is no scene '{scene}'");
            exitCode = 2;
            Exit();
            return;
        }
        Screen.fullScreen = options.fullscreen || SaveLoad.LoadFullscreen();
        world.Scenes.LoadNow(scene);
        Log.Info($"Scene {scene} loaded at {StartupTimer.ElapsedMs:F0} ms.");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        UserData.LogFile?.Begin(RunDescription.Describe());
        var painted = atlasBuild.Result;
        int last = painted.Pages.Count - 1, width = painted.Pages[last].Width, freeTop = painted.FreeTop;
        atlas = new AtlasTextures(GraphicsDevice, painted);
        fonts = FontLoader.Load(ContentRoot, atlas.Page(last), new Rectangle(0, 0, width, freeTop));
        draw = new DrawContext(GraphicsDevice, atlas, fonts);
        bench?.Attach(draw.batch);
        texts = new TextDrawer(draw);
        UIRoot.measurer = new FontTextMeasurer(fonts);
        worldRenderer = new WorldRenderer(draw, texts);
        uiRenderer = new UiRenderer(draw, texts);
        glyphs = new GlyphWarmer(draw);
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitRequested || world.quitRequested) { Exit(); return; }
        if (replayPlayer is { Done: true })
        {
            Console.Out.WriteLine(replayPlayer.result);
            if (replayPlayer.failed) exitCode = 1;
            SaveScreenshot();
            Exit();
            return;
        }
        SyncScreenSize();
        var pp = GraphicsDevice.PresentationParameters;
        input.Feed(world, Keyboard.GetState(), new Point(Window.ClientBounds.Width, Window.ClientBounds.Height),
            new Point(pp.BackBufferWidth, pp.BackBufferHeight), view.Location, IsActive);
        pad.Feed(world, IsActive, gameTime.ElapsedGameTime.TotalSeconds);
        virtualPad?.Play(framesDrawn + 1);
        world.MakeCurrent();
        // The pad draws its own pointer while it is in use.
        if (IsMouseVisible == Input.padInUse) IsMouseVisible = !Input.padInUse;
        int frames = stepPacer?.Due(gameTime.ElapsedGameTime.TotalSeconds, PlayerReplay.Speed) ?? 1;
        // A key press stays pending until a world frame has run; it is read once, by that frame's host update.
        if (frames > 0) HandleWindowKeys();
        ApplyVSync();
        for (int i = 0; i < frames; i++)
        {
            try { world.RunFrame(); }
            catch (Exception e) { ReportFrameError(e); }
        }
        base.Update(gameTime);
    }

    /// <summary>A fault in game code is logged (the first few in full) and the game keeps running and drawing.</summary>
    private void ReportFrameError(Exception e)
    {
        const int FullReports = 5;
        frameErrors++;
        if (frameErrors <= FullReports) Log.Error($"Frame {framesDrawn}: {e}");
        else if (frameErrors % 600 == 0) Log.Error($"{frameErrors} frames have failed so far; the last: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>The engine lays out and projects against the view inside the back buffer: the picture is never stretched.</summary>
    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var client = windowGeometry.Size(Window);
        if (backBufferFit.Check(client, new Point(pp.BackBufferWidth, pp.BackBufferHeight), out var size))
        {
            Log.Info($"The window stayed {size.X}x{size.Y} for a {pp.BackBufferWidth}x{pp.BackBufferHeight} picture: drawing at the window's size.");
            graphics.PreferredBackBufferWidth = size.X;
            graphics.PreferredBackBufferHeight = size.Y;
            graphics.ApplyChanges();
            windowGeometry.Changed();
            pp = GraphicsDevice.PresentationParameters;
        }
        view = ViewRect.For(pp.BackBufferWidth, pp.BackBufferHeight);
        Screen.SetSize(view.Width, view.Height);
    }

    /// <summary>F11 or Alt+Enter toggles fullscreen (and saves the choice); the settings screen sets <see cref="Screen.fullScreen"/>.
    /// Read from the fed input, so a tap quicker than a frame counts.</summary>
    private void HandleWindowKeys()
    {
        world.MakeCurrent();
        if (Input.GetKeyDown(ControlList.Fullscreen) || (Input.GetKey(Key.Alt) && Input.GetKeyDown(ControlList.FullscreenWithAlt)))
        {
            Screen.fullScreen = !Screen.fullScreen;
            SaveLoad.SaveFullscreen(Screen.fullScreen);
        }
        if (Screen.fullScreen == graphics.IsFullScreen) return;
        if (!graphics.IsFullScreen) windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
        graphics.IsFullScreen = Screen.fullScreen;
        if (!graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = Math.Max(320, windowedSize.X);
            graphics.PreferredBackBufferHeight = Math.Max(180, windowedSize.Y);
        }
        graphics.ApplyChanges();
        windowGeometry.Changed();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        windowGeometry.Changed();
        var b = Window.ClientBounds;
        if (graphics.IsFullScreen || b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
    }

    protected override void Draw(GameTime gameTime)
    {
        bench?.BeforeDraw(framesDrawn + 1);
        DrawScene();
        bench?.AfterDraw();
        framesDrawn++;
        if (framesDrawn == 1) Log.Info($"First frame drawn at {StartupTimer.ElapsedMs:F0} ms.");
        bench?.OnFrameDrawn(framesDrawn);
        if ((options.frames > 0 && framesDrawn >= options.frames) || (options.autoplay && Autoplay.finished))
        {
            SaveScreenshot();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        var pp = GraphicsDevice.PresentationParameters;
        bench?.AfterPresent(new Point(pp.BackBufferWidth, pp.BackBufferHeight), view);
        pacer.Wait(FramePacer.TargetFps(SaveLoad.LoadFrameCap(), !focusLost, pacer.IsMinimised(Window.Handle)));
    }

    /// <summary>The v-sync setting, applied when it changes (runs on the fixed-step clock and benchmarks keep it on).</summary>
    private void ApplyVSync()
    {
        if (!pacer.Enabled) return;
        bool wanted = SaveLoad.LoadVSync();
        if (graphics.SynchronizeWithVerticalRetrace == wanted) return;
        graphics.SynchronizeWithVerticalRetrace = wanted;
        graphics.ApplyChanges();
    }

    /// <summary>
    /// When another scene came up: the atlas holds the level art the scene draws, none at the menus. Level art a screen
    /// drew blank (the encyclopedia's figures) is added for the frames after, until the scene changes.
    /// </summary>
    private void ShowSceneArt()
    {
        var level = LevelInfo.instance;
        string scene = world.Scenes.activeSceneName;
        if (scene == Workshop.Scene) MeasureArtForTheEditor();
        var wanted = atlas.Atlas.Wanted;
        if (ReferenceEquals(level, artLevel) && scene == artScene && wanted.Count == 0) return;
        var groups = SceneArt.Groups(scene, level?.data);
        if (ReferenceEquals(level, artLevel) && scene == artScene)
            foreach (var g in artGroups.Concat(wanted))
                if (!groups.Contains(g)) groups.Add(g);
        artLevel = level;
        artScene = scene;
        if (groups.SequenceEqual(artGroups)) return;
        artGroups = groups;
        atlas.ShowGroups(groups);
    }

    /// <summary>The editor's live check judges the layout by what the art draws, as the data check does: the art is
    /// measured once, when the workshop first shows.</summary>
    private static void MeasureArtForTheEditor()
    {
        if (DrawnBounds.Current != null) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawnBounds.Current = ArtBounds.Measure(ArtAtlas.FindPainters(typeof(ScrapfrontGame).Assembly));
        Log.Info($"Art measured for the editor's layout check in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
    }

    private void DrawScene()
    {
        ShowSceneArt();
        worldRenderer.Prepare();
        var pp = GraphicsDevice.PresentationParameters;
        // Black bars only where the view leaves some of the buffer; one clear when it fills it.
        if (view != new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight))
        {
            GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
            GraphicsDevice.Clear(Color.Black);
        }
        GraphicsDevice.Viewport = new Viewport(view);
        GraphicsDevice.Clear(GroundCache.Backdrop);
        worldRenderer.Draw();
        uiRenderer.Draw();
        uiRenderer.DrawPadCursor();
        glyphs.Frame();
        texts.EndFrame();
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void SaveScreenshot()
    {
        if (options.screenshot == null || screenshotSaved) return;
        screenshotSaved = true;
        if (!Screenshot.Save(GraphicsDevice, options.screenshot)) exitCode = 1;
    }

    /// <summary>Closing the window before --frames ran out: the screenshot shows the scene as it was last drawn.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        base.OnExiting(sender, args);
        if (!ReplayRecorder.SaveCurrent()) exitCode = 1;
        if (options.screenshot == null || screenshotSaved || framesDrawn == 0) return;
        DrawScene();
        SaveScreenshot();
    }

    protected override void UnloadContent()
    {
        // The world ends first: its objects are removed (music stops, listeners unsubscribe) while the device lives.
        try { world?.Dispose(); }
        catch (Exception e) { Log.Error($"Ending the world failed: {e}"); }
        worldRenderer?.Dispose();
        atlas?.Dispose();
        fonts?.Dispose();
        draw?.Dispose();
        foreach (var s in signals) s.Dispose();
        base.UnloadContent();
    }
}
