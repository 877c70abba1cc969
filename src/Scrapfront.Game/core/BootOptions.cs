namespace Scrapfront.Game;

/// <summary>What the program's options ask of the game; the host hands them to <see cref="GameBoot.Init"/>.</summary>
public sealed class BootOptions
{
    /// <summary>Seconds after a level opens at which its first wave is called by itself; negative: only by the player.</summary>
    public float autoCallWave = -1f;
    /// <summary>Towers to stand on a level's build points when it opens ("0:Arrow,3:Cannon"; see <see cref="TowerDebugBuild"/>).</summary>
    public string buildPlan = "";
    /// <summary>Levels play by themselves (<see cref="Autoplay"/>).</summary>
    public bool autoplay;
    /// <summary>A step of the scripted look at the module screens (<see cref="ModuleTour"/>); empty for none.</summary>
    public string moduleTour = "";
    /// <summary>The interface language for this run (not stored); null keeps the stored setting.</summary>
    public string? language;
    /// <summary>The language the system asks for (one of <see cref="TextTable.Languages"/>): the interface's until the
    /// player chooses one in the settings.</summary>
    public string systemLanguage = TextTable.Languages[0];
    /// <summary>The interface scale for this run (not stored); 0 keeps the stored setting.</summary>
    public float uiScale;
    /// <summary>The menu screen the first menu scene opens on (<see cref="MenuOpener"/>); empty for the title.</summary>
    public string openScreen = "";
    /// <summary>Levels <see cref="Autoplay"/> plays when it starts in the menu, before it stops on the map.</summary>
    public int autoplayLevels = 1;
}
