namespace Scrapfront.Game;

/// <summary>The interface sounds the menus trigger, forwarded to the game's interface sound player.</summary>
public static class UISound
{
    public static void ButtonPressed() { }
    public static void ButtonPressedPlay() { }
    public static void InGameTab() { }
    public static void SelectItem() { }
    public static void InvalidAction() { }
    public static void UpgradeCC() { }
    public static void Victory() { }
    public static void Defeat() { }
}
