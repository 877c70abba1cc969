using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Picks the orthographic size of every game camera once per run from the screen's aspect ratio.</summary>
public sealed class ResolutionControl : Component
{
    public static float camSize = 6f;
    public static bool init;
    public List<Camera> camList = new();

    public static float GetCamSize() => camSize;

    /// <summary>The size for an aspect ratio: 6.8 for 3:2, 16:10, 16:9 and ratios near 16:9, else 6.</summary>
    public static float SizeForRatio(float ratio)
    {
        if (ratio == 1.5f || ratio == 1.7f || ratio == 1.6f || ratio == 16f / 9f || MathF.Abs(ratio - 1.777f) < 0.15f) return 6.8f;
        return 6f;
    }

    public static void Init()
    {
        if (init) return;
        init = true;
        float ratio = Screen.height > 0 ? Screen.width / (float)Screen.height : 0f;
        camSize = SizeForRatio(ratio);
        Log.Info("screen width " + Screen.width + "  camera size " + camSize);
    }

    protected override void Awake() => Apply();

    /// <summary>Chooses the size when not yet done and sizes the listed cameras, the main camera and its first child camera.</summary>
    public void Apply()
    {
        Init();
        for (int i = 0; i < camList.Count; i++) if (!IsNull(camList[i])) camList[i].orthographicSize = camSize;
        var main = Camera.main;
        if (main == null) return;
        main.orthographicSize = camSize;
        if (main.transform.childCount > 0)
        {
            var child = main.transform.GetChild(0).GetComponent<Camera>();
            if (child != null) child.orthographicSize = camSize;
        }
    }
}
