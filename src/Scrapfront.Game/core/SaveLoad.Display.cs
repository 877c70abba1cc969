using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The desktop's display options: pause when the window loses focus, the frame cap and v-sync.</summary>
public static partial class SaveLoad
{
    public const string KeyPauseOnFocusLoss = "PauseOnFocusLoss", KeyFrameCap = "FrameCap", KeyVSync = "VSync";
    /// <summary>The frame caps the settings step through, in frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144 };

    public static bool LoadPauseOnFocusLoss() => Store.GetInt(KeyPauseOnFocusLoss, 1) > 0;
    public static void SavePauseOnFocusLoss(bool on) => Store.SetInt(KeyPauseOnFocusLoss, on ? 1 : 0);

    public static bool LoadVSync() => Store.GetInt(KeyVSync, 1) > 0;
    public static void SaveVSync(bool on) => Store.SetInt(KeyVSync, on ? 1 : 0);

    /// <summary>The frame cap in frames per second (0: none); a stored value that is not one of <see cref="FrameCaps"/> reads as none.</summary>
    public static int LoadFrameCap()
    {
        int v = Store.GetInt(KeyFrameCap, 0);
        if (Array.IndexOf(FrameCaps, v) >= 0) return v;
        Log.Warning($"Saved value \"{KeyFrameCap}\" = {v} is not one of {string.Join(", ", FrameCaps)}; no frame cap.");
        Store.SetInt(KeyFrameCap, 0);
        return 0;
    }

    public static void SaveFrameCap(int fps) => Store.SetInt(KeyFrameCap, Array.IndexOf(FrameCaps, fps) >= 0 ? fps : 0);
}
