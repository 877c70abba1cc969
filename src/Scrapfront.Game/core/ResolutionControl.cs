using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Sizes the orthographic view of every game camera. The size rule by aspect ratio is chosen once per run; on the
/// desktop the window can take any shape, so the view also always contains the level's designed area (the view of
/// size 6.8 at 16:9), recomputed whenever the window changes size.
/// </summary>
public sealed class ResolutionControl : Component
{
    public static float camSize { get => Run.camSize; set => Run.camSize = value; }
    public static bool init { get => Run.init; set => Run.init = value; }

    /// <summary>The size rule chosen for the program run.</summary>
    private sealed class RunStatics
    {
        public float camSize = 6f;
        public bool init;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();
    public List<Camera> camList = new();
    private int appliedWidth, appliedHeight;

    public static float GetCamSize() => camSize;

    /// <summary>The size for an aspect ratio: 6.8 for 3:2, 16:10, 16:9 and ratios near 16:9, else 6.</summary>
    public static float SizeForRatio(float ratio)
    {
        if (ratio == 1.5f || ratio == 1.7f || ratio == 1.6f || ratio == 16f / 9f || MathF.Abs(ratio - 1.777f) < 0.15f) return LevelLayoutCheck.OrthographicSize;
        return 6f;
    }

    /// <summary>The size that shows the whole designed area at this aspect ratio, never below the chosen size.</summary>
    public static float FitSize(float ratio)
    {
        float size = MathF.Max(camSize, LevelLayoutCheck.OrthographicSize);
        return ratio > 0f ? MathF.Max(size, LevelLayoutCheck.HalfWidth / ratio) : size;
    }

    public static void Init()
    {
        if (init) return;
        init = true;
        camSize = SizeForRatio(Ratio());
        Log.Debug("screen width " + Screen.width + "  camera size " + camSize);
    }

    private static float Ratio() => Screen.height > 0 ? Screen.width / (float)Screen.height : 0f;

    protected override void Awake() => Apply();

    protected override void LateUpdate()
    {
        if (Screen.width != appliedWidth || Screen.height != appliedHeight) Apply();
    }

    /// <summary>Sizes the listed cameras, the main camera and its first child camera.</summary>
    public void Apply()
    {
        Init();
        appliedWidth = Screen.width;
        appliedHeight = Screen.height;
        float size = FitSize(Ratio());
        for (int i = 0; i < camList.Count; i++) if (!IsNull(camList[i])) camList[i].orthographicSize = size;
        var main = Camera.main;
        if (main == null) return;
        main.orthographicSize = size;
        if (main.transform.childCount > 0)
        {
            var child = main.transform.GetChild(0).GetComponent<Camera>();
            if (child != null) child.orthographicSize = size;
        }
    }
}
