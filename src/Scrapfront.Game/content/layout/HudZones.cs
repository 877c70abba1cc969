using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Where a level's interface covers the battlefield, in reference pixels of the canvas (origin top-left, y down), placed
/// like a rect transform: corners at fractions of the canvas plus offsets. They follow the layouts of UIHUD, UIAbilityMenu
/// (with the tutorial's new-enemy cards) and UIBossBar, so the layout check of the levels sees what the player sees; a
/// test builds the HUD and fails when a panel drifts from its zone.
/// </summary>
public readonly record struct HudZone(string name, string shown, Vector2 anchorMin, Vector2 offsetMin, Vector2 anchorMax, Vector2 offsetMax)
{
    /// <summary>The full-width strips the HUD's top row and the ability bar live in.</summary>
    public static readonly HudZone TopBand = new("the HUD's top band", "顶部界面栏", new(0, 0), Vector2.Zero, new(1, 0), new(0, LevelLayoutCheck.TopBandPx));
    public static readonly HudZone BottomBand = new("the HUD's bottom band", "底部界面栏", new(0, 1), new(0, -LevelLayoutCheck.BottomBandPx), new(1, 1), Vector2.Zero);

    /// <summary>The panels of the bands: life, gold, scrap and wave; speed, pause and the command ring; the abilities with
    /// the new-enemy cards beside them; the next-wave button. Between the top panels the countdown to the next wave.</summary>
    public static readonly HudZone TopLeft = new("the top-left HUD", "左上角界面", new(0, 0), new(12, 8), new(0, 0), new(712, 82));
    public static readonly HudZone TopRight = new("the top-right HUD", "右上角界面", new(1, 0), new(-432, 8), new(1, 0), new(-12, 82));
    public static readonly HudZone Abilities = new("the ability bar", "技能栏", new(0, 1), new(12, -130), new(0, 1), new(692, -6));
    public static readonly HudZone NextWave = new("the next-wave button", "下一波按钮", new(1, 1), new(-274, -110), new(1, 1), new(-24, -20));

    /// <summary>The ability tooltip above the ability bar (shown while the player points at an ability).</summary>
    public static readonly HudZone AbilityTooltip = new("the ability tooltip", "技能说明", new(0, 1), new(12, -284), new(0, 1), new(472, -142));
    /// <summary>The boss bar at the bottom centre, above the bottom band (levels with a boss).</summary>
    public static readonly HudZone BossBar = new("the boss bar", "首领血条", new(0.5f, 1), new(-330, -182), new(0.5f, 1), new(330, -136));

    public static readonly HudZone[] Panels = { TopLeft, TopRight, Abilities, NextWave };

    /// <summary>The zone's rectangle on a canvas of <paramref name="canvas"/> reference pixels: (left, top, right, bottom).</summary>
    public Vector4 On(Vector2 canvas) => new(anchorMin.X * canvas.X + offsetMin.X, anchorMin.Y * canvas.Y + offsetMin.Y,
        anchorMax.X * canvas.X + offsetMax.X, anchorMax.Y * canvas.Y + offsetMax.Y);
}

/// <summary>
/// One shape of the view a level is played in: the orthographic size the camera takes at that aspect ratio, the interface
/// canvas it shows and so where on the ground each <see cref="HudZone"/> lies. The window can take any shape between
/// <see cref="Narrowest"/> and <see cref="Widest"/> (beyond, the view is letterboxed).
/// </summary>
public readonly record struct LayoutView(float aspect)
{
    public const float NarrowestAspect = 4f / 3f, WidestAspect = 12f / 5f;
    public static readonly LayoutView Narrowest = new(NarrowestAspect), Designed = new(LevelLayoutCheck.Aspect), Widest = new(WidestAspect);
    /// <summary>The views the layout is checked in: the two extremes and the designed one between them (corner panels come
    /// nearest the play area there: a wider view moves them out sideways, a narrower one up and down).</summary>
    public static readonly LayoutView[] All = { Narrowest, Designed, Widest };

    private const int PixelHeight = 1080;

    public float OrthographicSize => MathF.Max(LevelLayoutCheck.OrthographicSize, LevelLayoutCheck.HalfWidth / aspect);

    /// <summary>The interface canvas in reference pixels at the default interface scale.</summary>
    public Vector2 Canvas
    {
        get
        {
            int width = (int)MathF.Round(PixelHeight * aspect);
            float scale = UIRoot.ScaleFor(width, PixelHeight, 1f);
            return new Vector2(width / scale, PixelHeight / scale);
        }
    }

    /// <summary>World units per reference pixel.</summary>
    public float UnitsPerPixel => 2 * OrthographicSize / Canvas.Y;

    /// <summary>A rectangle of the canvas (left, top, right, bottom in reference pixels) on the screen plane of a view
    /// centred on <paramref name="camera"/>.</summary>
    public ScreenBox ToWorld(Vector4 rect, Vector2 camera)
    {
        var canvas = Canvas;
        float u = UnitsPerPixel;
        return new ScreenBox(camera.X + (rect.X - canvas.X / 2) * u, camera.X + (rect.Z - canvas.X / 2) * u,
            camera.Y + (canvas.Y / 2 - rect.W) * u, camera.Y + (canvas.Y / 2 - rect.Y) * u);
    }

    public ScreenBox Zone(HudZone zone, Vector2 camera) => ToWorld(zone.On(Canvas), camera);

    public string Name => aspect == NarrowestAspect ? "the narrowest view (4:3)" : aspect == WidestAspect ? "the widest view (12:5)" : "the 16:9 view";

    /// <summary>The view as the workshop names it to players (a text of the string tables).</summary>
    public string Shown => aspect == NarrowestAspect ? "4:3 画面" : aspect == WidestAspect ? "12:5 画面" : "16:9 画面";
}
