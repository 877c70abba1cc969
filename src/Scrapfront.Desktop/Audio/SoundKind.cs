namespace Scrapfront.Desktop;

/// <summary>The synthesised sounds the game's events and clips map onto.</summary>
public enum SoundKind { Click, Twang, Thump, Boom, Crackle, Hum, Clank, Bell, Chime, Buzz, Fanfare, Dirge, Warp, Roar, Gulp, MenuMusic, BattleMusic }

/// <summary>How a name is played: its sound, a gain for its place in the mix and a pitch shift (-1..1 octave).</summary>
public readonly record struct SoundMapping(SoundKind kind, float gain, float pitch);

/// <summary>Maps an event path ("event:/SFX/ArrowShoot") or a clip name ("buttonPress") to a sound by keywords.</summary>
internal static class SoundNames
{
    // First match wins; keywords are matched case-insensitively anywhere in the name. Gains sit frequent sounds (gatling
    // fire, gold hand-overs, melee clanks) under the rare ones (boss deaths, waves), with room for a crowd to overlap.
    private static readonly (string keyword, SoundMapping sound)[] rules =
    {
        // The special creeps and bosses (before the general keywords: "boss" below is a boss's death).
        ("bossenter", new(SoundKind.Roar, 0.9f, 0f)), ("swallow", new(SoundKind.Gulp, 0.8f, 0f)),
        ("teleport", new(SoundKind.Warp, 0.45f, 0.2f)), ("corrupt", new(SoundKind.Warp, 0.5f, -0.5f)),
        ("heal", new(SoundKind.Chime, 0.45f, 0.4f)), ("shieldpulse", new(SoundKind.Chime, 0.45f, -0.2f)),
        ("suicide", new(SoundKind.Boom, 0.65f, 0.25f)), ("jammed", new(SoundKind.Crackle, 0.55f, -0.35f)),
        ("factoryport", new(SoundKind.Clank, 0.35f, -0.35f)), ("regen", new(SoundKind.Hum, 0.6f, -0.4f)),
        ("split", new(SoundKind.Boom, 0.8f, -0.15f)),
        ("victory", new(SoundKind.Fanfare, 1f, 0f)), ("defeat", new(SoundKind.Dirge, 1f, 0f)), ("gameover", new(SoundKind.Dirge, 1f, 0f)),
        ("invalid", new(SoundKind.Buzz, 0.8f, 0f)), ("error", new(SoundKind.Buzz, 0.8f, 0f)), ("arrive", new(SoundKind.Buzz, 0.7f, -0.2f)),
        ("boss", new(SoundKind.Boom, 1f, -0.3f)), ("wave", new(SoundKind.Chime, 0.8f, 0f)), ("sell", new(SoundKind.Bell, 0.6f, -0.2f)),
        ("reinforce", new(SoundKind.Clank, 0.7f, 0f)),
        ("perk", new(SoundKind.Chime, 0.85f, 0.5f)), ("instantkill", new(SoundKind.Bell, 0.7f, -0.5f)),
        ("upgrade", new(SoundKind.Chime, 0.7f, 0.2f)), ("equip", new(SoundKind.Clank, 0.8f, 0.35f)), ("buy", new(SoundKind.Bell, 1f, 0f)),
        ("gold", new(SoundKind.Bell, 0.22f, 0.3f)), ("coin", new(SoundKind.Bell, 0.5f, 0f)), ("mine", new(SoundKind.Bell, 0.22f, 0.3f)),
        ("bell", new(SoundKind.Bell, 0.6f, 0f)), ("scrap", new(SoundKind.Bell, 0.5f, 0f)),
        ("sniper", new(SoundKind.Twang, 0.7f, -0.35f)), ("gatling", new(SoundKind.Twang, 0.3f, 0.45f)), ("arrow", new(SoundKind.Twang, 0.5f, 0f)),
        ("bow", new(SoundKind.Twang, 0.5f, 0f)),
        ("artilleryshoot", new(SoundKind.Thump, 0.6f, -0.3f)), ("rocketshoot", new(SoundKind.Thump, 0.45f, 0.4f)),
        ("explo", new(SoundKind.Boom, 0.55f, 0f)), ("artillery", new(SoundKind.Boom, 0.6f, -0.2f)), ("rocket", new(SoundKind.Boom, 0.55f, 0.15f)),
        ("boom", new(SoundKind.Boom, 0.6f, 0f)), ("strike", new(SoundKind.Boom, 0.8f, 0f)),
        ("cannon", new(SoundKind.Thump, 0.5f, 0f)), ("command", new(SoundKind.Thump, 0.45f, 0.3f)), ("hit", new(SoundKind.Thump, 0.5f, 0f)),
        ("impact", new(SoundKind.Thump, 0.5f, 0f)), ("build", new(SoundKind.Thump, 0.7f, -0.2f)), ("thump", new(SoundKind.Thump, 0.6f, 0f)),
        ("electric", new(SoundKind.Crackle, 0.4f, 0f)), ("zap", new(SoundKind.Crackle, 0.4f, 0f)), ("shock", new(SoundKind.Crackle, 0.45f, 0f)),
        ("crackle", new(SoundKind.Crackle, 0.45f, 0f)),
        ("science", new(SoundKind.Hum, 0.4f, 0.3f)), ("industrial", new(SoundKind.Hum, 0.45f, -0.3f)), ("hum", new(SoundKind.Hum, 0.45f, 0f)),
        ("beam", new(SoundKind.Hum, 0.45f, 0f)),
        ("troopdeath", new(SoundKind.Clank, 0.5f, -0.4f)), ("creepdeath", new(SoundKind.Clank, 0.4f, -0.25f)),
        ("troop", new(SoundKind.Clank, 0.3f, 0.1f)), ("barrack", new(SoundKind.Clank, 0.4f, 0f)), ("guardian", new(SoundKind.Clank, 0.4f, 0f)),
        ("melee", new(SoundKind.Clank, 0.3f, 0f)), ("sword", new(SoundKind.Clank, 0.3f, 0f)), ("clank", new(SoundKind.Clank, 0.4f, 0f)),
        ("die", new(SoundKind.Clank, 0.4f, -0.25f)), ("death", new(SoundKind.Clank, 0.4f, -0.25f)),
    };

    private static readonly SoundMapping menuMusic = new(SoundKind.MenuMusic, 1f, 0f), battleMusic = new(SoundKind.BattleMusic, 1f, 0f);
    private static readonly SoundMapping click = new(SoundKind.Click, 1f, 0f);

    public static SoundMapping Map(string name)
    {
        if (name.StartsWith("event:/Music/", StringComparison.Ordinal))
            return name.Contains("menu", StringComparison.OrdinalIgnoreCase) ? menuMusic : battleMusic;
        foreach (var (keyword, sound) in rules)
            if (name.Contains(keyword, StringComparison.OrdinalIgnoreCase)) return sound;
        return click;
    }

    public static SoundKind Resolve(string name) => Map(name).kind;

    public static bool IsMusic(SoundKind k) => k is SoundKind.MenuMusic or SoundKind.BattleMusic;
}
