/*
 * Runs scene changes as timed routines on one shared component. Load resets the time scale, then
 * either switches directly or starts two routines side by side: a fade that darkens the cover and
 * LoadRoutine, which waits, loads, and starts the opposite fade. The instance and the loading flag
 * live in the current world's run state, so the static members need a current world.
 */
using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Performs every scene change behind a full-screen cover that fades in, waits for the background load and
/// fades out again. One loader survives all scene changes; a later one removes itself. The cover is built by the
/// interface (SceneLoader.Cover).
/// </summary>
public sealed partial class SceneLoader : Component
{
    public const string menuScene = "Main_Menu";
    public const float fadeTime = 0.25f;

    public static SceneLoader? instance { get => Run.instance; set => Run.instance = value; }
    public static bool loading { get => Run.loading; set => Run.loading = value; }

    private sealed class RunStatics
    {
        public SceneLoader? instance;
        public bool loading;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public GameObject? screenObj;
    public CanvasGroup? canvasG;
    private Routine? fadeRoutine;

    protected override void Awake()
    {
        // A refused newcomer must leave before the lines below, which would otherwise overwrite
        // the shared instance and clear the loading flag during a change.
        if (!PersistentManager.Claim(this, instance)) return;
        instance = this;
        loading = false;
        screenObj ??= transform.Find("Cover")?.gameObject;
        if (screenObj != null)
        {
            var rt = screenObj.GetComponent<RectTransform>();
            if (rt != null) rt.anchoredPosition = Vector2.Zero;
            canvasG = screenObj.GetComponent<CanvasGroup>() ?? screenObj.AddComponent<CanvasGroup>();
            canvasG.alpha = 0f;
            screenObj.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered loader clears the shared state; a destroyed duplicate leaves it
        // alone.
        if (instance == this) { instance = null; loading = false; }
    }

    public static bool IsLoading() => loading;

    public static void Load(string sceneName)
    {
        Log.Info("loading " + sceneName);
        PlayerReplay.BeforeSceneLoad();
        Time.timeScale = 1f;
        var loader = instance;
        // Without an active loader no routine can run, so the scene loads with no cover and the
        // loading flag stays untouched.
        if (IsNull(loader) || !loader!.isActiveAndEnabled)
        {
            Scenes.Load(sceneName);
            return;
        }
        loader.ShowLoading();
        loader.StartRoutine(loader.LoadRoutine(sceneName));
    }

    public static void ReloadScene() => Load(Scenes.ActiveSceneName);

    public static void LoadTechTreeScene() => Load(menuScene);

    private IEnumerator LoadRoutine(string sceneName)
    {
        loading = true;
        // Outlasts the 0.25 s fade-in, so loading normally starts behind a full cover; real
        // seconds keep it independent of the time scale.
        yield return Wait.RealSeconds(0.45f);
        var op = Scenes.LoadAsync(sceneName);
        while (!op.isDone) yield return null;
        Time.timeScale = 1f; // whatever froze the old scene meanwhile, the new one starts at normal speed
        yield return Wait.RealSeconds(0.2f);
        HideLoading();
        yield return Wait.RealSeconds(0.25f);
        loading = false;
    }

    public void ShowLoading() => StartFade(0f, 1f);
    public void HideLoading() => StartFade(1f, 0f);

    private void StartFade(float start, float end)
    {
        if (screenObj == null || canvasG == null) return;
        // Stops the previous fade, since two running together would both write the alpha.
        StopRoutine(fadeRoutine);
        fadeRoutine = StartRoutine(Fade(start, end));
    }

    private IEnumerator Fade(float start, float end)
    {
        screenObj!.SetActive(true);
        float t = 0f;
        while (t < 1f)
        {
            canvasG!.alpha = Maths.Lerp(start, end, t);
            // Gains 4 per unscaled second, so a fade takes about 0.25 s, or some 15 frames at 60
            // fps.
            t += 4f * Time.unscaledDeltaTime;
            yield return null;
        }
        // The loop ends without drawing t = 1, so the exact end value is set here.
        canvasG!.alpha = end;
        if (end == 0f) screenObj.SetActive(false);
    }
}
