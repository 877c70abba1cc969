using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Gold, life and scrap of the run.</summary>
public sealed partial class GameControl
{
    public static int GetGold() => I.gold;
    public static bool HasSufficientGold(int val) => I.gold >= val;
    public static void GainGold(int val) => I.gold += val;
    public static void SpendGold(int val)
    {
        BattleStats.GoldSpent(Math.Min(val, I.gold));
        I.gold = Math.Max(0, I.gold - val);
    }

    public static int GetLife() => I.life;
    public static void GainLife(int val) => I.life += val;

    /// <summary>A creep arrived: life drops (never below 0) and the run is lost at 0. Nothing happens once the run is over.</summary>
    public static void LostLife(int val)
    {
        var gc = I;
        if (gc.gameState == _GameState.Over) return;
        var cmd = GetCommandCenter();
        if (!Component.IsNull(cmd))
            FloatingText.Show("-", cmd!.GetPos() + new Vector3(0f, 2f, 0f), SpriteIds.Life, new Vector4(1f, 0.1f, 0.1f, 1f), 1.5f, 36);
        Scene.onLifeLostE?.Invoke();
        gc.life = Math.Max(0, gc.life - val);
        if (gc.life <= 0) EndGame(false);
    }

    public static int GetScrap() => I.scrapCollected;
    public static void GainScrap(int value) => I.scrapCollected += value;

    /// <summary>The life bonus step of the scrap conversion: 2 from 20 life, 1 from 10, else 0.</summary>
    public static int GetLifeToScrapMul()
    {
        int life = I.life;
        return life >= 20 ? 2 : life >= 10 ? 1 : 0;
    }

    /// <summary>Scrap banked at the end of a run, in single precision and truncated toward zero.</summary>
    public static int ConvertScrap(int scrap, int lifeStep, int difficultyValue)
    {
        float mul = ((0.1f * lifeStep) + 1f) + (0.1f * difficultyValue);
        return (int)(mul * scrap);
    }
}
