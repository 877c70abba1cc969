namespace Scrapfront.Game;

/// <summary>Sprite ids the interface names in many places; the art painters paint them under the same names.</summary>
public static class SpriteIds
{
    public const string Panel = "ui/panel";
    public const string Button = "ui/button";
    /// <summary>The button's shape in white: overlays tinted with their colour.</summary>
    public const string ButtonMask = "ui/button_mask";
    public const string Ring = "ui/ring";
    /// <summary>The chosen look of a button or tile, in white: a bright rim with a glow inside, tinted gold.</summary>
    public const string Selected = "ui/selected";
    public const string Gold = "icon/gold";
    public const string Life = "icon/life";
    public const string Scrap = "icon/scrap";
    public const string Star = "icon/star";
    public const string Padlock = "icon/padlock";
    public const string Check = "icon/check";
    public const string CommandCenter = "icon/command";
    /// <summary>The gamepad's pointer, an arrow whose tip is <see cref="PadCursorTip"/> of its size from the top-left corner.</summary>
    public const string PadCursor = "ui/pad_cursor";
    public const float PadCursorTip = 4f / 64f;
}
