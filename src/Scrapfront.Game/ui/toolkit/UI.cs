using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Element callback: receives the element's root object.</summary>
public delegate void Callback(GameObject uiObj);
public delegate bool CallbackCheck();
public delegate void CallbackAudio();

/// <summary>Shared screen-position, cloning and fade helpers of every menu.</summary>
public static class UI
{
    public const float referenceWidth = 800f;

    public static float GetScaleFactor() => referenceWidth / Screen.width;
    public static float GetScaleFactor2() => 1f / UIRoot.scale;

    /// <summary>Unit vector of an angle in degrees: 0 points to +y, 90 to +x.</summary>
    public static Vector2 VectorFromAngle(float angleInDeg)
    {
        float a = angleInDeg * Maths.Deg2Rad;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>Screen point of a world point seen by the level camera (the scene's main camera), times <see cref="GetScaleFactor"/>.</summary>
    public static Vector3 GetScreenPos(Vector3 worldPos) => RawScreenPos(worldPos) * GetScaleFactor();

    /// <summary>Screen point of a world point in reference pixels of the canvas.</summary>
    public static Vector3 GetScreenPos2(Vector3 worldPos) => RawScreenPos(worldPos) * GetScaleFactor2();

    private static Vector3 RawScreenPos(Vector3 worldPos)
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var p = cam.WorldToScreenPoint(worldPos);
        return new Vector3(p.X, p.Y, 0f);
    }

    private static readonly string[] tenthsSuffix = { ".0s", ".1s", ".2s", ".3s", ".4s", ".5s", ".6s", ".7s", ".8s", ".9s" };

    /// <summary>Shows <paramref name="tenths"/> tenths of a second as "12.3s" (after an optional prefix) without allocating.</summary>
    public static void SetSeconds(Text label, int tenths, string? prefix = null)
    {
        if (tenths < 0) tenths = 0;
        label.SetNumber(tenths / 10, prefix, tenthsSuffix[tenths % 10]);
    }

    /// <summary>True when the pointer is over an element of the interface. The id is not used.</summary>
    public static bool IsCursorOnUI(int inputID = -1) => EventSystem.IsPointerOverUI();

    /// <summary>A copy of <paramref name="srcObj"/> under the same parent, offset from it, scale 1.</summary>
    public static GameObject Clone(GameObject srcObj, string name, Vector3 offset)
    {
        var src = srcObj.transform;
        var obj = GameObject.Instantiate(srcObj, src.parent);
        obj.name = name.Length == 0 ? srcObj.name : name;
        obj.transform.localPosition = src.localPosition + offset;
        obj.transform.localRotation = src.localRotation;
        obj.transform.localScale = Vector3.One;
        return obj;
    }

    /// <summary>Index of the first entry whose root is <paramref name="uiObj"/>; 0 when none.</summary>
    public static int GetItemIndex<T>(GameObject uiObj, IReadOnlyList<T> list) where T : UIObject
    {
        for (int i = 0; i < list.Count; i++) if (list[i].rootObj == uiObj) return i;
        return 0;
    }

    public static void FadeOut(CanvasGroup canvasGroup, float duration = 0.25f, GameObject? obj = null) => UIUtility.FadeOut(canvasGroup, duration, obj);
    public static void FadeIn(CanvasGroup canvasGroup, float duration = 0.25f, GameObject? obj = null) => UIUtility.FadeIn(canvasGroup, duration, obj);
    public static void Fade(CanvasGroup canvasGroup, float duration, float startValue, float endValue) => UIUtility.Fade(canvasGroup, duration, startValue, endValue);
}
