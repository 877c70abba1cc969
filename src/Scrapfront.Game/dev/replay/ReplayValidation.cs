using System.Globalization;

namespace Scrapfront.Game;

/// <summary>
/// What a recording may hold, checked before its level starts: each operation's numbers within what the game's own
/// operations can record (<see cref="OfAction"/>, from the text alone), and the level it names with its build points and
/// paths (<see cref="OfLevel"/>, against the content folder).
/// </summary>
public static class ReplayValidation
{
    /// <summary>The game's speeds: 0 (frozen by a pause or a dialogue) to 4 (fast-forward).</summary>
    public const float MaxTimeScale = 4f;
    /// <summary>The build menu's offers are the basic towers and the gold mine, in type order.</summary>
    private const int BuildOffers = (int)_TowerType.Mine + 1;
    /// <summary>A tower offers at most three upgrades or perks.</summary>
    private const int TowerChoices = 3;
    /// <summary>The ability menu holds the reinforcements and the artillery strike.</summary>
    private const int Abilities = 2;
    /// <summary>The command menu's perks: rows 1 to 3, three positions each.</summary>
    private const int PerkRows = 3, PerkPositions = 3;
    /// <summary>Ground positions lie well within this distance of the origin.</summary>
    private const float MaxCoordinate = 10_000f;

    /// <summary>Why <paramref name="a"/> cannot have been recorded, or "".</summary>
    public static string OfAction(ReplayAction a)
    {
        if (a.op == ReplayOp.Speed)
            return a.x >= 0 && a.x <= MaxTimeScale ? "" : "time scale " + F(a.x) + " is not 0 to " + F(MaxTimeScale);
        if (!Finite(a.x) || !Finite(a.z)) return "position " + F(a.x) + ", " + F(a.z) + " is not on the ground";
        return a.op switch
        {
            ReplayOp.Build when a.b < 0 || a.b >= BuildOffers => "no tower offer " + a.b + " (0 to " + (BuildOffers - 1) + ")",
            ReplayOp.Upgrade or ReplayOp.Perk when a.b < 0 || a.b >= TowerChoices => "no choice " + a.b + " (0 to " + (TowerChoices - 1) + ")",
            ReplayOp.Priority when !Enum.IsDefined((_TgtPriority)a.b) => "no target priority " + a.b,
            ReplayOp.Ability when a.a < 0 || a.a >= Abilities => "no ability " + a.a + " (0 to " + (Abilities - 1) + ")",
            ReplayOp.Ability when a.b < -1 => "no path " + a.b,
            ReplayOp.CommandPerk when a.a < 1 || a.a > PerkRows || a.b < 0 || a.b >= PerkPositions =>
                "no command perk " + a.a + ":" + a.b + " (rows 1 to " + PerkRows + ", positions 0 to " + (PerkPositions - 1) + ")",
            _ when OnTower(a.op) && a.a < 0 => "no build point " + a.a,
            _ => "",
        };
    }

    /// <summary>Why the recording cannot be played on the content at <paramref name="contentRoot"/> (no such level, a build
    /// point or path the level does not have, other content or another version), or "".</summary>
    public static string OfLevel(ReplayFile file, string contentRoot)
    {
        string path = System.IO.Path.Combine(contentRoot, LevelCatalog.Folder, file.level + ".json");
        bool plainName = file.level.Length > 0 && file.level.IndexOfAny(['/', '\\', '.']) < 0;
        if (!plainName || !File.Exists(path)) return "there is no level " + file.level;
        var root = DataReader.Open(path, new DataErrors());
        if (root == null) return "its level " + file.level + " does not load here";
        var level = LevelLoader.Read(root, null); // its points and paths; the level's own checks run when it is played
        foreach (var a in file.actions)
        {
            if (OnTower(a.op) && a.a >= level.buildPoints.Count)
                return "step " + a.step + ": " + file.level + " has no build point " + a.a + " (it has " + level.buildPoints.Count + ")";
            if (a.op == ReplayOp.Ability && a.b >= level.paths.Count)
                return "step " + a.step + ": " + file.level + " has no path " + a.b + " (it has " + level.paths.Count + ")";
        }
        return file.Mismatch(ContentHash.Of(contentRoot, file.level));
    }

    private static bool OnTower(ReplayOp op) =>
        op is ReplayOp.Build or ReplayOp.Upgrade or ReplayOp.Sell or ReplayOp.Perk or ReplayOp.Priority or ReplayOp.Rally;

    private static bool Finite(float v) => float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate;

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
