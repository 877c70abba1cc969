using System.Globalization;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The stored values checked once when the game starts, key by key against what the game can have written: a value
/// outside its range (a store edited by hand or written by a faulty build) is repaired to its default and the rest kept.
/// The key bindings are checked by <see cref="KeyBindings.Validate"/>. Before the repairs are saved, the file as it was is kept beside it; the player is told what was repaired.
/// </summary>
public static class SaveCheck
{
    /// <summary>Shown once repairs were saved: how many values, and where the file as it was is kept.</summary>
    public const string RepairedMessage = "存档中有 {0} 项数值无效，已修复并保留原文件";

    private sealed class RunStatics { public int repaired; public string copy = ""; }
    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    /// <summary>Values the last <see cref="Repair"/> put right (0: the store was sound).</summary>
    public static int Repaired => Run.repaired;
    /// <summary>The copy of the store file as it was before the repairs ("" without one).</summary>
    public static string KeptCopy => Run.copy;

    private readonly record struct IntRange(string key, int min, int max, int fallback);

    private static IEnumerable<IntRange> IntRanges()
    {
        yield return new(SaveLoad.KeyScrap, 0, int.MaxValue, 0);
        yield return new(SaveLoad.KeyModule + 0, -1, -1, -1);
        for (int n = 1; n < SaveLoad.ModuleCount; n++) yield return new(SaveLoad.KeyModule + n, -1, SaveLoad.MaxModuleLevel, -1);
        yield return new(SaveLoad.KeySlotTower1, 0, SaveLoad.MaxTowerModIdx, 0);
        yield return new(SaveLoad.KeySlotTower2, 0, SaveLoad.MaxTowerModIdx, 0);
        yield return new(SaveLoad.KeySlotAbility, 0, SaveLoad.MaxAbilityModIdx, 0);
        yield return new(SaveLoad.KeySlotBase, 0, SaveLoad.MaxBaseModIdx, 0);
        yield return new(SaveLoad.KeySlotOmni, 0, SaveLoad.ModuleCount - 1, 0);
        yield return new(SaveLoad.KeyDifficulty, 0, SaveLoad.MaxDifficulty, 0);
        yield return new(SaveLoad.KeyLanguage, 0, TextTable.Languages.Length - 1, 0);
        yield return new(SaveLoad.KeyTutorial, 0, 1, 1);
        yield return new(SaveLoad.KeyFullscreen, 0, 1, 0);
        yield return new(SaveLoad.KeyPauseOnFocusLoss, 0, 1, 1);
        yield return new(SaveLoad.KeyVSync, 0, 1, 1);
        yield return new(SaveLoad.KeyTutCreepCount, 0, SaveLoad.MaxIntroducedCreeps, 0);
    }

    /// <summary>Checks every known key of the store and saves the repairs (after keeping the file as it was); answers
    /// how many values were repaired.</summary>
    public static int Repair()
    {
        KeyBindings.Validate();
        var repairs = new List<KeyValuePair<string, int>>();
        var floatRepairs = new List<KeyValuePair<string, float>>();
        var said = new List<string>();
        foreach (var r in IntRanges()) CheckInt(r, repairs, said);
        if (Store.HasKey(SaveLoad.KeyFrameCap) && Array.IndexOf(SaveLoad.FrameCaps, Store.GetInt(SaveLoad.KeyFrameCap)) < 0)
            Note(SaveLoad.KeyFrameCap, Store.GetInt(SaveLoad.KeyFrameCap), 0, repairs, said);
        CheckLevels(repairs, said);
        CheckFloat(SaveLoad.KeyMusicVolume, 0f, 1f, SaveLoad.DefaultVolume, floatRepairs, said);
        CheckFloat(SaveLoad.KeySfxVolume, 0f, 1f, SaveLoad.DefaultVolume, floatRepairs, said);
        CheckFloat(SaveLoad.KeyUIScale, UIRoot.minUserScale, UIRoot.maxUserScale, 1f, floatRepairs, said);

        var run = Run;
        run.repaired = said.Count;
        run.copy = "";
        if (said.Count == 0) return 0;
        if (Store.Current is FileStore fs) run.copy = fs.KeepCopy("before-repair");
        Log.Warning("Store: " + said.Count + " impossible values repaired (" + string.Join("; ", said) + ")"
            + (run.copy.Length > 0 ? "; the file as it was is kept as '" + run.copy + "'." : "."));
        Store.SetInts(repairs);
        foreach (var (key, v) in floatRepairs) Store.SetFloat(key, v);
        return said.Count;
    }

    /// <summary>The star list: a count the game cannot have written is replaced by the entries actually stored, and
    /// each entry must be 0 to 3 stars.</summary>
    private static void CheckLevels(List<KeyValuePair<string, int>> repairs, List<string> said)
    {
        if (!Store.HasKey(SaveLoad.KeyLevelCount)) return;
        int count = Store.GetInt(SaveLoad.KeyLevelCount);
        if (count < 0 || count > SaveLoad.MaxLevelCount)
        {
            int present = 0;
            while (present < SaveLoad.MaxLevelCount && Store.HasKey(SaveLoad.KeyLevel + present)) present++;
            Note(SaveLoad.KeyLevelCount, count, present, repairs, said);
            count = present;
        }
        for (int i = 0; i < count; i++) CheckInt(new(SaveLoad.KeyLevel + i, 0, SaveLoad.MaxStars, 0), repairs, said);
    }

    private static void CheckInt(IntRange r, List<KeyValuePair<string, int>> repairs, List<string> said)
    {
        if (!Store.HasKey(r.key)) return;
        int v = Store.GetInt(r.key);
        if (v < r.min || v > r.max) Note(r.key, v, r.fallback, repairs, said);
    }

    private static void Note(string key, int was, int now, List<KeyValuePair<string, int>> repairs, List<string> said)
    {
        repairs.Add(new(key, now));
        said.Add(key + " " + was.ToString(CultureInfo.InvariantCulture) + " -> " + now.ToString(CultureInfo.InvariantCulture));
    }

    private static void CheckFloat(string key, float min, float max, float fallback, List<KeyValuePair<string, float>> repairs, List<string> said)
    {
        if (!Store.HasKey(key)) return;
        float v = Store.GetFloat(key, fallback);
        if (v >= min && v <= max) return;
        repairs.Add(new(key, fallback));
        said.Add(key + " " + v.ToString(CultureInfo.InvariantCulture) + " -> " + fallback.ToString(CultureInfo.InvariantCulture));
    }
}
