/*
 * Marks where the next wave will enter, with a countdown when there is one. The spawn manager's
 * ready event collects the distinct paths of the next wave and starts one pooled item per path;
 * Update ticks the shown items, and the spawning event hides them all. The displaying flag makes a
 * repeated ready event harmless until spawning begins, and runOver blocks new markers for the rest
 * of the component's life once the game is over.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Markers with a countdown at the start of each path the next wave will use.</summary>
public sealed class UISpawnOverlay : Component
{
    public const int itemCount = 10;
    public static UISpawnOverlay? instance { get => SceneSlot<UISpawnOverlay>.Value; set => SceneSlot<UISpawnOverlay>.Value = value; }
    public GameObject rootItem = null!;
    public bool displaying;
    private OverlayPool<UISpawnOverlayItem>? pool;
    private OverlayPool<UISpawnOverlayItem> Pool => pool ??= new OverlayPool<UISpawnOverlayItem>(rootItem, itemCount);
    public List<UISpawnOverlayItem> overlayItemList => Pool.items;
    /// <summary>
    /// Scratch list of distinct paths, cleared and refilled for each wave shown rather than
    /// allocated again.
    /// </summary>
    private readonly List<Path> paths = new();
    private readonly Action<float> onReady;
    private readonly Action onSpawning;
    private readonly Action onGameOver;
    private bool runOver;

    public UISpawnOverlay()
    {
        onReady = OnReadyToSpawn;
        onSpawning = OnSpawning;
        onGameOver = OnGameOver;
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        SpawnManager.onReadyToSpawnE += onReady;
        SpawnManager.onSpawningE += onSpawning;
        GameControl.onGameOverE += onGameOver;
    }

    protected override void OnDisable()
    {
        SpawnManager.onReadyToSpawnE -= onReady;
        SpawnManager.onSpawningE -= onSpawning;
        GameControl.onGameOverE -= onGameOver;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => _ = Pool;

    public void OnReadyToSpawn(float duration)
    {
        // The wave whose arrivals ended the run still reports itself cleared: no markers over the game over screen.
        if (displaying || runOver) return;
        // Stays true even after a countdown runs out and its marker hides itself; OnSpawning is
        // what resets it.
        displaying = true;
        Log.Debug("OnDisplayNextWave " + SpawnManager.GetCurrentWaveIndex());
        paths.Clear();
        var wave = SpawnManager.GetNextWave();
        // Without a next wave the list stays empty and no marker starts.
        if (wave != null)
        {
            for (int i = 0; i < wave.subWaveList.Count; i++)
            {
                // A sub-wave with no path of its own falls back to path 0. If path 0 is B,
                // sub-waves on A, none and A give the two markers A and B.
                var path = wave.subWaveList[i].path ?? SpawnManager.GetPath(0);
                if (path != null && !paths.Contains(path)) paths.Add(path);
            }
        }
        var items = Pool.items;
        // Items are taken by index and not through Free, as the whole set is shown and hidden
        // together. Paths beyond the number of pooled items get no marker.
        for (int i = 0; i < paths.Count && i < items.Count; i++)
            items[i].Begin(paths[i].GetIndicatorPoint() + new Vector3(0f, 0f, 0.5f), duration);
    }

    private void OnGameOver()
    {
        // Set before the markers are hidden, and never reset, so a ready event arriving later
        // returns early.
        runOver = true;
        OnSpawning();
    }

    /// <summary>A wave starts releasing (or the run is over): the markers go.</summary>
    public void OnSpawning()
    {
        displaying = false;
        var items = Pool.items;
        for (int i = 0; i < items.Count; i++) items[i].thisObj.SetActive(false);
    }

    protected override void Update() => Pool.TickShown(Time.deltaTime);

    public static UISpawnOverlay Create(Transform canvas)
    {
        var layer = UIFactory.Fill(canvas, "UISpawnOverlay");
        var root = OverlayPool<UISpawnOverlayItem>.ItemRoot(layer.transform, "SpawnItem", new Vector2(110f, 110f));
        // With a centred pivot the middle of the marker, not an edge, lands on the placed point.
        root.pivot = new Vector2(0.5f, 0.5f);
        // The countdown stands on a dark plate so it reads on any ground.
        var plate = UIFactory.Node(root.transform, "TimerPlate", UIFactory.bottom, new Vector2(0f, 34f), new Vector2(96f, 32f));
        UIFactory.AddImage(plate, SpriteIds.Panel, new Vector4(0.12f, 0.12f, 0.14f, 0.85f), false, true);
        UIFactory.FillLabel(plate.transform, "Timer", "", UITheme.small).color = UITheme.ivory;
        // The item's Awake looks up the plate as child 0 and the ring as child 1, so the order of
        // creation matters.
        var ring = UIFactory.AddImage(UIFactory.Fill(root.transform, "Ring"), SpriteIds.Ring, UITheme.life);
        ring.fillMethod = FillMethod.Radial;
        UIFactory.Picture(root.transform, "Icon", UIFactory.center, Vector2.Zero, new Vector2(56f, 56f), "icon/skull");
        root.gameObject.AddComponent<UISpawnOverlayItem>();
        var overlay = layer.gameObject.AddComponent<UISpawnOverlay>();
        overlay.rootItem = root.gameObject;
        return overlay;
    }
}

/// <summary>One next-wave marker with an optional countdown.</summary>
public sealed class UISpawnOverlayItem : OverlayItem
{
    public Text lbTimer = null!;
    public GameObject timerPlate = null!;
    public Image slider = null!;
    public bool showTimer;
    public float duration, totalTime;
    /// <summary>
    /// The tenths last written to the label. Tick clamps its value to zero or more, so int.MinValue
    /// can never match and forces a first write.
    /// </summary>
    private int shownTenths = int.MinValue;

    protected override void Awake()
    {
        base.Awake();
        timerPlate = transform.GetChild(0).gameObject;
        lbTimer = timerPlate.transform.GetChild(0).GetComponent<Text>()!;
        slider = transform.GetChild(1).GetComponent<Image>()!;
        lbTimer.text = "";
        slider.fillAmount = 1f;
    }

    public void Begin(Vector3 worldPos, float countdown)
    {
        OverlayPool<UISpawnOverlayItem>.Place(rectT, worldPos);
        // A countdown of zero or less gives a marker without a timer: the plate is hidden, the
        // ring is full, and Tick returns at once, so the marker stays until OnSpawning hides it.
        showTimer = countdown > 0f;
        timerPlate.SetActive(showTimer);
        duration = totalTime = countdown;
        if (!showTimer) { lbTimer.text = ""; slider.fillAmount = 1f; }
        shownTenths = int.MinValue;
        thisObj.SetActive(true);
    }

    public override void Tick(float dt)
    {
        if (!showTimer) return;
        duration -= dt;
        // Works in whole tenths so the text changes at most ten times a second: 3.24 s gives 32
        // and 3.26 s gives 33. The lower bound keeps a last overshoot from showing a negative
        // time.
        int tenths = Math.Max(0, (int)MathF.Round(duration * 10f));
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            UI.SetSeconds(lbTimer, tenths);
        }
        // With 2.5 s left of 10 the ring is a quarter full.
        slider.fillAmount = totalTime > 0f ? Maths.Clamp01(duration / totalTime) : 0f;
        if (duration <= 0f) thisObj.SetActive(false);
    }
}
