namespace Scrapfront.Game;

/// <summary>Creep types; names ending in S are the shielded variants.</summary>
public enum _CreepType
{
    Melee = 0, MeleeS = 1, Runner = 2, RunnerS = 3, Flyer = 4, FlyerS = 5, Range = 6, Range_Shield = 7,
    Wizard_Shield = 8, Wizard_Rage = 9, Suicider = 10, WarPlane = 11, Disruptor = 12, Carrier = 13, Generator = 14,
    Healer = 15, Teleporter = 16, Corrupter = 17, Boss_Factory = 18, Boss_Juggernaut = 19, Boss_Hydra = 20, Boss_Devourer = 21,
}
