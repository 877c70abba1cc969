namespace Scrapfront.Game;

/// <summary>The kinds of ability. Only Reinforcement and Artillery are configured; the others keep their defaults and do nothing.</summary>
public enum _AbilityType { Obstacle = 0, DeathPulse = 1, CorrosiveAcid = 2, WaveOfGears = 3, Reinforcement = 4, Artillery = 5 }
