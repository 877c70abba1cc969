using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// Routes the pointer through the current world's UI: each frame, after the input feed and before the updates, the
/// top-most element taking the pointer receives hover, press, release and click (see <see cref="IPointerHandler"/>).
/// </summary>
public static class EventSystem
{
    /// <summary>True when the pointer is over an element that takes the pointer on an active canvas.</summary>
    public static bool IsPointerOverUI() => UIWorld.Of(World.Current).pointerOverUI;

    /// <summary>The object receiving pointer events under the pointer, or null.</summary>
    public static GameObject? hoveredObject => UIWorld.Of(World.Current).Hovered;

    /// <summary>The object the primary button went down on and has not been released yet, or null.</summary>
    public static GameObject? pressedObject => UIWorld.Of(World.Current).Pressed;

    /// <summary>The top-most graphic taking the pointer at a screen point, or null.</summary>
    public static Graphic? RaycastUI(Vector2 screen) => UIWorld.Of(World.Current).Raycast(screen);

    /// <summary>Fills <paramref name="into"/> with every element a press of the pointer would reach now, at the screen
    /// point to press (the gamepad's d-pad moves between them).</summary>
    public static void CollectPointerTargets(List<PointerTarget> into) => UIWorld.Of(World.Current).CollectPointerTargets(into);
}

/// <summary>An element that takes the pointer (its handler object) and the screen point that reaches it.</summary>
public readonly record struct PointerTarget(GameObject handler, Vector2 screen);
