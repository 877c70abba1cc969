using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Hosts the fades and real-time waits of the interface on a hidden object that survives scene changes.</summary>
public sealed class UIUtility : Component
{
    public static UIUtility? instance { get => RunSlot<UIUtility>.Value; set => RunSlot<UIUtility>.Value = value; }

    public static void Init()
    {
        if (!IsNull(instance)) return;
        var obj = new GameObject("UI_Utility");
        obj.DontDestroyOnLoad();
        instance = obj.AddComponent<UIUtility>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Waits <paramref name="time"/> seconds of real time, whatever the time scale.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        yield return Wait.RealSeconds(time);
    }

    public static Routine FadeIn(CanvasGroup canvasGroup, float duration = 0.25f, GameObject? obj = null)
    {
        obj?.SetActive(true);
        return Run(FadeRoutine(canvasGroup, duration, 0f, 1f, null));
    }

    public static Routine FadeOut(CanvasGroup canvasGroup, float duration = 0.25f, GameObject? obj = null) =>
        Run(FadeRoutine(canvasGroup, duration, 1f, 0f, obj));

    /// <summary>Fades from <paramref name="startValue"/> to <paramref name="endValue"/>, then switches <paramref name="deactivate"/> off.</summary>
    public static Routine Fade(CanvasGroup canvasGroup, float duration, float startValue, float endValue, GameObject? deactivate = null) =>
        Run(FadeRoutine(canvasGroup, duration, startValue, endValue, deactivate));

    private static Routine Run(IEnumerator routine)
    {
        Init();
        return instance!.StartRoutine(routine);
    }

    // Progress advances by the unscaled frame time after each frame's blend; the first frame at or past 1 ends at the exact end value.
    private static IEnumerator FadeRoutine(CanvasGroup cg, float duration, float from, float to, GameObject? deactivate)
    {
        float p = 0f;
        while (p < 1f)
        {
            if (!IsNull(cg)) cg.alpha = Maths.Lerp(from, to, p);
            p += duration > 0f ? Time.unscaledDeltaTime / duration : 1f;
            yield return null;
        }
        if (!IsNull(cg)) cg.alpha = to;
        if (deactivate != null && !GameObject.IsNull(deactivate)) deactivate.SetActive(false);
    }
}
