using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Units report here when they take the field (a released creep, a deployed troop or reinforcement): the scene's
/// health bar overlay gives each one a bar.</summary>
public static class HealthBars
{
    public static event Action<Unit>? onUnitE { add => Scene.onUnitE += value; remove => Scene.onUnitE -= value; }
    /// <summary>Bars are wanted for this many more units out at once (counted while the level loads).</summary>
    public static event Action<int>? onReserveE { add => Scene.onReserveE += value; remove => Scene.onReserveE -= value; }

    private sealed class SceneStatics
    {
        public Action<Unit>? onUnitE;
        public Action<int>? onReserveE;
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void Add(Unit unit) => Scene.onUnitE?.Invoke(unit);

    /// <summary>The level can have <paramref name="count"/> more units out at once: their bars are readied now, not mid-fight.</summary>
    public static void Reserve(int count) => Scene.onReserveE?.Invoke(count);
}
