using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The end of the run: it happens once, banks the converted scrap and, on a win, records the stars (not in a
/// replay or a workshop test play; a custom level records its own win only).</summary>
public sealed partial class GameControl
{
    /// <summary>Scrap banked by the last <see cref="EndGame"/> of this run (0 before).</summary>
    public int scrapBanked;

    public static int GetScrapBanked() => I.scrapBanked;

    public static void EndGame(bool won)
    {
        var gc = I;
        Log.Info("EndGame   playerWon-" + won);
        if (gc.gameState == _GameState.Over) return;
        gc.gameState = _GameState.Over;
        gc.playerWon = won;
        RaiseGameOver();

        int step = GetLifeToScrapMul();
        Log.Debug("scrap - " + gc.scrapCollected + "   " + step);
        string custom = CustomLevels.NameOfScene(Scenes.ActiveSceneName);
        // A custom level keeps its own wins and leaves the campaign's scrap, stars and modules alone.
        gc.scrapBanked = custom.Length > 0 || Workshop.IsTestPlay ? 0 : ConvertScrap(gc.scrapCollected, step, difficulty);
        BattleStats.Ended(won, gc.scrapBanked);
        if (PlayerReplay.Active) Log.Info("A replay: no scrap banked, no progress credited");
        else if (Workshop.IsTestPlay) Log.Info("A workshop test play: no scrap banked, no progress credited");
        else if (custom.Length > 0)
        {
            Log.Info("A custom level: no scrap banked, no campaign progress credited");
            if (won) CustomLevelStars.RecordWin(custom, difficulty);
        }
        else
        {
            CommandModule.GainScrap(gc.scrapBanked);
            if (won) CampaignProgress.GainProgress(difficulty + 1);
        }
        if (!won && !Component.IsNull(gc.commandCenter)) gc.commandCenter!.UnitDestroyed();
        Log.Info("Run time " + (Time.realtimeSinceStartup - startTime).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
    }
}
