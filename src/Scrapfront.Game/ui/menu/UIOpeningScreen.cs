using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The animated title, once per program run over the menu scene: it rises in, is ready after 1.4 s (the prompt
/// pulses), and then any key or click opens it: the title lifts away and the screen is gone 1.5 s later. Keys before
/// it is ready do nothing. While it is up the map's buttons do nothing.
/// </summary>
public sealed class UIOpeningScreen : UIScreen
{
    public const float ReadyDelay = 1.4f, CloseDelay = 1.5f;
    public const string Prompt = "按任意键继续";
    public static UIOpeningScreen? instance { get => SceneSlot<UIOpeningScreen>.Value; private set => SceneSlot<UIOpeningScreen>.Value = value; }

    public static bool played => CampaignProgress.Current.openingPlayed;
    public static bool finished => CampaignProgress.Current.openingFinished;

    public bool ready;
    public RectTransform logo = null!;
    public Text prompt = null!;
    public CanvasGroup logoGroup = null!;
    private float age, closingAge = -1f;

    /// <summary>An opening screen exists and has not finished.</summary>
    public static bool IsActive() => instance != null && !Component.IsNull(instance) && !finished;

    protected override void OnScreenAwake()
    {
        if (played)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        CampaignProgress.Current.openingPlayed = true;
    }


    /// <summary>Any key or click once ready (Escape arrives here through the back path).</summary>
    public override void OnBack(bool fromKey) => TryOpen();

    protected override void Update()
    {
        age += Time.deltaTime;
        if (!ready && age >= ReadyDelay) ready = true;
        Animate();
        if (Input.anyKeyDown) TryOpen();
    }

    protected override void OnDestroy()
    {
        if (closingAge >= 0f) CampaignProgress.Current.openingFinished = true;
    }

    private void TryOpen()
    {
        if (!ready || closingAge >= 0f || finished) return;
        closingAge = age;
        AudioManagerUI.ButtonPressed_Play();
        Close();
        GameObject.Destroy(gameObject, CloseDelay);
    }

    /// <summary>The closing fade lasts as long as the title takes to leave.</summary>
    public override void _Hide(bool instant = false, float duration = 0.25f) => base._Hide(instant, instant ? duration : CloseDelay * 0.8f);

    // Rise in over the first second; pulse the prompt once ready; lift away while closing.
    private void Animate()
    {
        float rise = Maths.Clamp01(age / 1f);
        float ease = 1f - (1f - rise) * (1f - rise);
        float lift = closingAge >= 0f ? Maths.Clamp01((age - closingAge) / CloseDelay) : 0f;
        logo.anchoredPosition = new Vector2(0f, -80f + 40f * (1f - ease) - 260f * lift * lift);
        logoGroup.alpha = ease;
        float pulse = ready && closingAge < 0f ? 0.55f + 0.45f * MathF.Sin((age - ReadyDelay) * 3.2f) : 0f;
        prompt.color = new Vector4(UITheme.ivory.X, UITheme.ivory.Y, UITheme.ivory.Z, Math.Max(0f, pulse));
    }

    public static UIOpeningScreen Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIOpeningScreen");
        var backdrop = UIFactory.Node(root.transform, "Backdrop", UIFactory.center, Vector2.Zero, new Vector2(1920, 1080));
        UIFactory.AddImage(backdrop, "ui/menu_bg", Vector4.One, true);
        backdrop.gameObject.AddComponent<MainMenuBackdrop>();
        UIFactory.AddImage(UIFactory.Fill(root.transform, "Shade"), "", new Vector4(0f, 0f, 0f, 0.35f));

        var logo = UIFactory.Node(root.transform, "Logo", UIFactory.center, new Vector2(0f, -80f), new Vector2(1400f, 560f));
        var group = logo.gameObject.AddComponent<CanvasGroup>();
        UIFactory.Picture(logo.transform, "Emblem", UIFactory.top, Vector2.Zero, new Vector2(320f, 320f), "ui/emblem");
        var title = UIFactory.Label(logo.transform, "Title", UIFactory.top, new Vector2(0f, 320f), new Vector2(1400f, 150f), UIMainMenu.Title, 128,
            TextAlign.Center, new Vector4(1f, 0.82f, 0.45f, 1f), wrap: false);
        title.outlineColor = new Vector4(0.16f, 0.09f, 0.04f, 1f);
        UIFactory.Label(logo.transform, "Subtitle", UIFactory.top, new Vector2(0f, 470f), new Vector2(1400f, 60f), UIMainMenu.Subtitle, 46, wrap: false);
        var prompt = UIFactory.Label(root.transform, "Prompt", UIFactory.bottom, new Vector2(0f, -150f), new Vector2(900f, 60f), Prompt,
            UITheme.large + 4, wrap: false);

        var screen = root.gameObject.AddComponent<UIOpeningScreen>();
        screen.logo = logo;
        screen.logoGroup = group;
        screen.prompt = prompt;
        return screen;
    }
}
