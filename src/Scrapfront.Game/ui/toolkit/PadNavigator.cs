using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The gamepad's d-pad: each press puts the pad's cursor on the nearest target in its direction, where A then presses.
/// Targets are what a press would reach now: the interface's buttons and other pressable elements, and in a level the
/// build points (and the towers on them) and the command center where the view shows them outside the interface.
/// Left and right on a slider under the cursor step its value by a tenth instead, as a press and release there would.
/// Nearest counts the way along the direction plus one and a half times the way sideways, among the targets no more than
/// about 63° off the direction.
/// </summary>
public sealed class PadNavigator : IWorldSystem
{
    private const float SidewaysWeight = 1.5f, MaxSideways = 2f, MinStep = 4f, SliderStep = 0.1f;
    private readonly List<PointerTarget> elements = new();
    private readonly List<Vector2> points = new();

    void IWorldSystem.BeforeUpdate()
    {
        var direction = Direction();
        if (direction == Vector2.Zero) return;
        if (direction.Y == 0f && EventSystem.hoveredObject?.GetComponent<Slider>() is { } slider && slider.IsInteractable())
        {
            slider.value += direction.X * SliderStep;
            slider.onPointerUp?.Invoke();
            return;
        }
        Gather();
        if (Nearest(Input.mousePosition, direction, points) is { } target) Input.SetPadCursor(target);
    }

    void IWorldSystem.AfterLateUpdate() { }

    private static Vector2 Direction()
    {
        if (Input.GetPadButtonDown(PadButtons.DPadUp)) return new Vector2(0f, -1f);
        if (Input.GetPadButtonDown(PadButtons.DPadDown)) return new Vector2(0f, 1f);
        if (Input.GetPadButtonDown(PadButtons.DPadLeft)) return new Vector2(-1f, 0f);
        if (Input.GetPadButtonDown(PadButtons.DPadRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    private void Gather()
    {
        points.Clear();
        EventSystem.CollectPointerTargets(elements);
        for (int i = 0; i < elements.Count; i++) points.Add(elements[i].screen);
        var level = LevelInfo.instance;
        var cam = Camera.main;
        if (level == null || cam == null || Component.IsNull(level)) return;
        for (int i = 0; i < level.buildPoints.Count; i++)
            if (!Component.IsNull(level.buildPoints[i])) AddWorldPoint(cam, level.buildPoints[i].transform.position);
        if (level.commandCenterPoint != null) AddWorldPoint(cam, level.commandCenterPoint.position);
    }

    /// <summary>A place in the level, kept when the view shows it and no interface covers it.</summary>
    private void AddWorldPoint(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        if (p.X < 0 || p.Y < 0 || p.X >= Screen.width || p.Y >= Screen.height) return;
        if (EventSystem.RaycastUI(p) != null) return;
        points.Add(p);
    }

    /// <summary>The candidate the d-pad reaches from <paramref name="from"/> going <paramref name="direction"/>, or null.</summary>
    public static Vector2? Nearest(Vector2 from, Vector2 direction, List<Vector2> candidates)
    {
        Vector2? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var d = candidates[i] - from;
            float along = Vector2.Dot(d, direction);
            float sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along < MinStep || sideways > MaxSideways * along) continue;
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore) { bestScore = score; best = candidates[i]; }
        }
        return best;
    }
}
