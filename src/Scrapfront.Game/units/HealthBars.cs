using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Units report here when they take the field (a released creep, a deployed troop or reinforcement): the scene's
/// health bar overlay gives each one a bar.</summary>
public static class HealthBars
{
    public static event Action<Unit>? onUnitE { add => Scene.onUnitE += value; remove => Scene.onUnitE -= value; }

    private sealed class SceneStatics { public Action<Unit>? onUnitE; }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void Add(Unit unit) => Scene.onUnitE?.Invoke(unit);
}
