using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Until the in-level HUD exists: life, gold, scrap and the wave in the top-left corner, and Space calls the next wave
/// (or <see cref="autoCallWave"/> seconds after the level opens, for watching a level unattended).
/// </summary>
public sealed class LevelDebugHud : Component
{
    /// <summary>Seconds after the scene starts at which the first wave is called by itself; negative: only by key.</summary>
    public static float autoCallWave = -1;

    public Text? life, gold, scrap, wave, hint;
    private int shownLife = int.MinValue, shownGold = int.MinValue, shownScrap = int.MinValue, shownWave = int.MinValue;
    private string waveSuffix = "";
    private float openedAt;

    public static LevelDebugHud Create()
    {
        var canvas = Canvas.Create("LevelDebugHud", 5);
        var hud = canvas.gameObject.AddComponent<LevelDebugHud>();
        var t = canvas.transform;
        var corner = new Vector2(0, 0);
        var size = new Vector2(260, 34);
        hud.life = LevelUi.Label(t, "Life", corner, new Vector2(24, 16), size, 26, new Vector4(1f, 0.45f, 0.42f, 1f));
        hud.gold = LevelUi.Label(t, "Gold", corner, new Vector2(190, 16), size, 26, new Vector4(1f, 0.84f, 0.3f, 1f));
        hud.scrap = LevelUi.Label(t, "Scrap", corner, new Vector2(380, 16), size, 26, new Vector4(0.6f, 0.85f, 0.9f, 1f));
        hud.wave = LevelUi.Label(t, "Wave", corner, new Vector2(570, 16), size, 26, LevelUi.Ivory);
        hud.hint = LevelUi.Label(t, "Hint", corner, new Vector2(24, 54), new Vector2(700, 30), 22, LevelUi.Ivory);
        hud.hint.text = "按空格键呼叫下一波";
        return hud;
    }

    protected override void Start()
    {
        openedAt = Time.time;
        if (SpawnManager.instance != null) waveSuffix = "/" + SpawnManager.GetTotalWaveCount();
    }

    protected override void Update()
    {
        if (GameControl.instance == null || SpawnManager.instance == null) return;
        bool call = Input.GetKeyDown(Key.Space)
            || (autoCallWave >= 0 && !SpawnManager.IsSpawnStarted() && Time.time - openedAt >= autoCallWave);
        if (call && !GameControl.IsGameOver()) SpawnManager.Spawn();

        Show(life, ref shownLife, GameControl.GetLife(), "生命 ", null);
        Show(gold, ref shownGold, GameControl.GetGold(), "金币 ", null);
        Show(scrap, ref shownScrap, GameControl.GetScrap(), "废料 ", null);
        Show(wave, ref shownWave, SpawnManager.GetCurrentWaveIndex() + 1, "波次 ", waveSuffix);
        if (hint != null && SpawnManager.IsSpawnStarted() && hint.gameObject.activeSelf) hint.gameObject.SetActive(false);
    }

    private static void Show(Text? label, ref int shown, int value, string prefix, string? suffix)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.SetNumber(value, prefix, suffix);
    }
}
