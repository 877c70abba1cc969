using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Every audio event the game plays, by name, and the call that plays one at a world position. Events under
/// "event:/Music/" play on the music bus, the rest on the effects bus. The desktop's synthesiser maps each name in
/// <see cref="All"/> to a sound.
/// </summary>
public static class AudioEvents
{
    public const string MusicMainMenu = "event:/Music/MainMenu";
    public const string MusicLevel = "event:/Music/Level";
    /// <summary>The music event's parameter that moves the level's music on (33 on the game over screen).</summary>
    public const string MusicProgression = "MusicProgression";

    public const string ArrowShoot = "event:/SFX/ArrowShoot";
    public const string SniperShoot = "event:/SFX/SniperShoot";
    public const string GatlingShoot = "event:/SFX/GatlingShoot";
    public const string CannonShoot = "event:/SFX/CannonShoot";
    public const string CannonExplosion = "event:/SFX/CannonExplosion";
    public const string RocketShoot = "event:/SFX/RocketShoot";
    public const string RocketExplosion = "event:/SFX/RocketExplosion";
    public const string ArtilleryShoot = "event:/SFX/ArtilleryShoot";
    public const string ArtilleryExplosion = "event:/SFX/ArtilleryExplosion";
    public const string ScienceShoot = "event:/SFX/ScienceShoot";
    public const string ElectricZap = "event:/SFX/ElectricZap";
    public const string IndustrialBeam = "event:/SFX/IndustrialBeam";
    public const string CommandShoot = "event:/SFX/CommandShoot";
    public const string TroopAttack = "event:/SFX/TroopAttack";
    public const string TroopDeath = "event:/SFX/TroopDeath";
    public const string MineGold = "event:/SFX/MineGold";
    public const string TowerBuild = "event:/SFX/TowerBuild";
    public const string TowerUpgrade = "event:/SFX/TowerUpgrade";
    public const string TowerSell = "event:/SFX/TowerSell";
    public const string TowerPerk = "event:/SFX/TowerPerk";
    public const string InstantKill = "event:/SFX/InstantKill";
    public const string CreepDeath = "event:/SFX/CreepDeath";
    public const string BossDeath = "event:/SFX/BossDeath";
    public const string CreepArrive = "event:/SFX/CreepArrive";
    public const string WaveStart = "event:/SFX/WaveStart";
    public const string AbilityStrike = "event:/SFX/AbilityStrike";
    public const string AbilityReinforcement = "event:/SFX/AbilityReinforcement";
    public const string HealBurst = "event:/SFX/HealBurst";
    public const string ShieldPulse = "event:/SFX/ShieldPulse";
    public const string Teleport = "event:/SFX/Teleport";
    public const string SuicideBlast = "event:/SFX/SuicideBlast";
    public const string TowerJammed = "event:/SFX/TowerJammed";
    public const string TowerCorrupted = "event:/SFX/TowerCorrupted";
    public const string FactoryPort = "event:/SFX/FactoryPort";
    public const string BossEnter = "event:/SFX/BossEnter";
    public const string JuggernautRegen = "event:/SFX/JuggernautRegen";
    public const string HydraSplit = "event:/SFX/HydraSplit";
    public const string DevourerSwallow = "event:/SFX/DevourerSwallow";

    public static readonly string[] All =
    {
        MusicMainMenu, MusicLevel,
        ArrowShoot, SniperShoot, GatlingShoot, CannonShoot, CannonExplosion, RocketShoot, RocketExplosion, ArtilleryShoot,
        ArtilleryExplosion, ScienceShoot, ElectricZap, IndustrialBeam, CommandShoot, TroopAttack, TroopDeath, MineGold,
        TowerBuild, TowerUpgrade, TowerSell, TowerPerk, InstantKill, CreepDeath, BossDeath, CreepArrive, WaveStart, AbilityStrike,
        AbilityReinforcement, HealBurst, ShieldPulse, Teleport, SuicideBlast, TowerJammed, TowerCorrupted, FactoryPort, BossEnter,
        JuggernautRegen, HydraSplit, DevourerSwallow,
    };

    public static bool IsKnown(string eventName) => Array.IndexOf(All, eventName) >= 0;

    /// <summary>
    /// An optional sound field of a content entry: an event of <see cref="All"/>, or "" for silence. An unknown name is
    /// an error of the entry's field and reads as <paramref name="fallback"/>.
    /// </summary>
    public static string Read(DataNode n, string field, string fallback = "")
    {
        string name = n.Str(field, fallback);
        return n.Check(name.Length == 0 || IsKnown(name), field, "no sound event named \"" + name + "\"") ? name : fallback;
    }

    /// <summary>Plays <paramref name="eventName"/> once at <paramref name="position"/> (nothing for an empty name).</summary>
    public static void Play(string eventName, Vector3 position)
    {
        if (!string.IsNullOrEmpty(eventName)) Audio.PlayOneShot(eventName, position);
    }
}
