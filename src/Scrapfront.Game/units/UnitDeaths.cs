using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Units whose hit points ran out get their <see cref="Unit.UnitDestroyed"/> one frame later, before that frame's
/// updates, from one reused list instead of a routine per death. A unit switched off or removed meanwhile is skipped.
/// </summary>
public sealed class UnitDeaths : IWorldSystem
{
    private readonly List<(Unit unit, int frame)> due = new(64);
    private readonly List<Unit> ready = new(64);

    public static void Schedule(Unit unit) => World.Current.GetOrAddSystem<UnitDeaths>().due.Add((unit, Time.frameCount));

    public void BeforeUpdate()
    {
        int frame = Time.frameCount, keep = 0;
        for (int i = 0; i < due.Count; i++)
        {
            var d = due[i];
            if (d.frame < frame) ready.Add(d.unit);
            else due[keep++] = d;
        }
        due.RemoveRange(keep, due.Count - keep);
        try
        {
            for (int i = 0; i < ready.Count; i++)
            {
                var unit = ready[i];
                if (Component.IsNull(unit) || !unit.isActiveAndEnabled) continue;
                try { unit.UnitDestroyed(); }
                catch (Exception e) when (World.Current.isolateFaults) { Log.Error("Removing " + unit.name + " failed: " + e); }
            }
        }
        finally { ready.Clear(); }
    }

    public void AfterLateUpdate() { }
}
