using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The wins of custom levels, kept apart from the campaign's stars: one store key per level ("MUXE_Custom_NAME"), the
/// difficulties won as bits (bit d: won at difficulty d, worth d + 1 stars). A store without these keys (every save made
/// before custom levels) reads as nothing won; nothing of the campaign reads them.
/// </summary>
public static class CustomLevelStars
{
    public const string KeyPrefix = "MUXE_Custom_";
    public const int AllDifficulties = (1 << (SaveLoad.MaxDifficulty + 1)) - 1;

    public static string KeyOf(string name) => KeyPrefix + name;

    /// <summary>The difficulties won as bits; an impossible stored value reads as nothing won.</summary>
    public static int WonMask(string name)
    {
        int v = Store.GetInt(KeyOf(name), 0);
        if (v is >= 0 and <= AllDifficulties) return v;
        Log.Warning($"Saved value \"{KeyOf(name)}\" = {v} is outside 0..{AllDifficulties}; read as no win.");
        return 0;
    }

    public static bool Won(string name, int difficulty) => (WonMask(name) >> difficulty & 1) != 0;

    /// <summary>The best stars won on the level: the hardest difficulty won plus one (0 without a win).</summary>
    public static int BestStars(string name)
    {
        int mask = WonMask(name), best = 0;
        for (int d = 0; d <= SaveLoad.MaxDifficulty; d++)
            if ((mask >> d & 1) != 0) best = d + 1;
        return best;
    }

    /// <summary>Records a win of <paramref name="name"/> at <paramref name="difficulty"/> and saves it.</summary>
    public static void RecordWin(string name, int difficulty)
    {
        if (difficulty < 0 || difficulty > SaveLoad.MaxDifficulty) return;
        int mask = WonMask(name) | 1 << difficulty;
        Store.SetInt(KeyOf(name), mask);
        Log.Info("Custom level " + name + " won on difficulty " + difficulty);
    }
}
