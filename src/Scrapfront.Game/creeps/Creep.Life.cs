using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The three ways a walk ends: arrival, death, being swallowed. Each reports to the spawner once.
public partial class Creep
{
    /// <summary>The icon shown with the scrap a kill pays.</summary>
    public const string scrapIcon = SpriteIds.Scrap;

    /// <summary>Life lost when this creep arrives, by difficulty; never below 1.</summary>
    public int GetLifeCost(int difficulty)
    {
        bool easy = difficulty == 0;
        int cost = type switch
        {
            _CreepType.Boss_Factory or _CreepType.Boss_Juggernaut => easy ? 10 : 20,
            _CreepType.Boss_Hydra => hydraLevel switch { 0 => easy ? 15 : 20, 1 => easy ? 5 : 7, 2 => easy ? 1 : 3, _ => lifeCost },
            _CreepType.Boss_Devourer => easy ? 5 : 10,
            _ => lifeCost,
        };
        return Math.Max(1, cost);
    }

    /// <summary>Arrival: the player loses life and the creep is removed at once, paying nothing.</summary>
    public void ReachDestination()
    {
        destroyed = true;
        AudioEvents.Play(AudioEvents.CreepArrive, GetPos());
        int cost = GetLifeCost(GameControl.GetDifficulty());
        if (GameControl.instance != null && !GameControl.IsGameOver()) BattleStats.LifeLost(type, waveIdx, cost);
        GameControl.LostLife(cost);
        LeaveField();
        SpecialsArrival();
        base.UnitDestroyed();
    }

    /// <summary>Killed: pays its scrap, reports, and is removed after its death animation.</summary>
    public override void UnitDestroyed()
    {
        destroyed = true;
        if (agent != null) agent.speed = 0;
        AudioEvents.Play(deathSound, GetPos());
        GameControl.Message(AmountTexts.Plus(scrap), GetPos() + new Vector3(0, 1, 0), scrapIcon);
        GameControl.GainScrap(scrap);
        SpecialsDeath();
        LeaveField();
        float delay = AnimPlayDestroyed();
        if (type == _CreepType.Carrier) delay = MathF.Max(delay, 0.1f);
        if (delay > 0) GameObject.Destroy(GetObj(), delay);
        else base.UnitDestroyed();
    }

    protected override void OnDestroy() => ReleaseEffects();

    private void LeaveField()
    {
        path?.RemoveCreep(this);
        if (SpawnManager.instance != null) SpawnManager.CreepDestroyed(this);
    }
}
