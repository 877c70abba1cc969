namespace Scrapfront.Desktop;

/// <summary>What the command line asked for. Defaults are a normal windowed run.</summary>
public sealed class GameOptions
{
    public bool help;
    public bool version;
    /// <summary>Log debug lines too (the development traces).</summary>
    public bool verbose;
    public string? scene;
    public int seed;
    /// <summary>Quit after this many drawn frames; 0 runs until the window closes.</summary>
    public int frames;
    public string? screenshot;
    public string? dataDir;
    public bool fullscreen;
    /// <summary>Size of the window's drawable area at start-up, in pixels.</summary>
    public int windowWidth = 1280, windowHeight = 720;
    public bool mute;
    /// <summary>The interface language for this run (not stored); null keeps the stored setting.</summary>
    public string? language;
    /// <summary>The interface scale for this run (not stored); 0 keeps the stored setting.</summary>
    public float uiScale;
    /// <summary>Print the time from process start to the first drawn frame.</summary>
    public bool benchStartup;
    /// <summary>The drawn frames over which --bench-startup averages the per-frame allocation.</summary>
    public int benchFrom = 60, benchTo = 120;
    /// <summary>With --bench-startup: write the quads and textures of the busiest of those frames to this file.</summary>
    public string? benchDump;
    /// <summary>The game plays the level by itself at fast-forward and quits once the game over screen has counted up.</summary>
    public bool autoplay;
    /// <summary>Every frame advances one fixed step of game time (the autoplay always does): same seed, same game.</summary>
    public bool fixedStep;
    public bool FixedFrames => fixedStep || autoplay || record != null || replay != null;
    /// <summary>Write the level's run (header, every player action, state hashes, outcome) to this file.</summary>
    public string? record;
    /// <summary>Play this recording back on the fixed-step clock, print the outcome and final hash.</summary>
    public string? replay;
    /// <summary>With --replay or --autoplay --record: run without a window.</summary>
    public bool headless;
    /// <summary>A step of the scripted look at the module screens (see ModuleTour); empty for none.</summary>
    public string moduleTour = "";
    /// <summary>Levels autoplay plays from the menu before it stops on the map.</summary>
    public int autoplayLevels = 1;
    /// <summary>The menu screen to open at start (a development aid), or null.</summary>
    public string? open;
    /// <summary>Load and check every content file, print the errors and exit (non-zero on any error).</summary>
    public bool checkData;
    /// <summary>Write the painted atlas pages as PNGs into this folder and exit.</summary>
    public string? atlasDump;
    /// <summary>Write the icon files the packages carry into this folder and exit.</summary>
    public string? writeIcons;
    /// <summary>Seconds after a level opens at which its first wave is called by itself; negative: by key only.</summary>
    public float autoWave = -1;
    /// <summary>Towers to stand on a level's build points when it opens ("0:Arrow,3:Cannon").</summary>
    public string build = "";
    /// <summary>Pad states a virtual gamepad plays in the window (<c>--pad-script</c>), or null.</summary>
    public PadScript? padScript;
    /// <summary>The difficulty a level started with --scene is played on (0 简单 to 2 地狱); -1 keeps the stored choice.</summary>
    public int difficulty = -1;
}
