using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The one palette and the type sizes of the interface (reference pixels at 1920 wide).</summary>
public static class UITheme
{
    public static readonly Vector4 panel = new(0.13f, 0.15f, 0.18f, 0.94f);
    public static readonly Vector4 panelDark = new(0.08f, 0.09f, 0.11f, 0.96f);
    public static readonly Vector4 brass = new(0.80f, 0.63f, 0.34f, 1f);
    public static readonly Vector4 ivory = new(0.96f, 0.93f, 0.85f, 1f);
    public static readonly Vector4 muted = new(0.66f, 0.66f, 0.62f, 1f);
    public static readonly Vector4 gold = new(1f, 0.84f, 0.30f, 1f);
    /// <summary>Life: a light red that reads as text on a panel (4.5:1).</summary>
    public static readonly Vector4 life = new(1f, 0.52f, 0.48f, 1f);
    public static readonly Vector4 scrap = new(0.55f, 0.85f, 0.92f, 1f);
    public static readonly Vector4 good = new(0.45f, 0.85f, 0.40f, 1f);
    /// <summary>The tint of the chosen look (<see cref="SpriteIds.Selected"/>): brighter and outlined, never like disabled.</summary>
    public static readonly Vector4 highlight = new(1f, 0.86f, 0.42f, 1f);
    public static readonly Vector4 hovered = new(1f, 1f, 1f, 0.14f);
    /// <summary>The disabled look: a grey veil that drains the face's colour.</summary>
    public static readonly Vector4 disabled = new(0.30f, 0.30f, 0.32f, 0.72f);
    public static readonly Vector4 shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector4 clear = new(1f, 1f, 1f, 0f);
    /// <summary>The mean colour of the faces the art paints for <see cref="SpriteIds.Panel"/> and <see cref="SpriteIds.Button"/>:
    /// what a text on them stands against.</summary>
    public static readonly Vector4 panelFace = new(0.19f, 0.22f, 0.25f, 1f), buttonFace = new(0.48f, 0.27f, 0.14f, 1f);

    // The type scale, in reference pixels: at 1280 × 720 and an interface scale of 100% the smallest type is drawn at the
    // 14 px floor and body text at 16 px; nothing the interface draws is smaller than the smallest type.

    /// <summary>Prices, hints, timers, key labels, captions of small tiles.</summary>
    public const int small = UIRoot.smallestFontSize;
    /// <summary>Tooltips, dialogue, tutorial pages, shop and encyclopedia texts, lists.</summary>
    public const int body = 24;
    public const int large = 30;
    public const int title = 48;
}
