namespace Scrapfront.Desktop;

/// <summary>The synthesised sounds the game's events and clips map onto.</summary>
public enum SoundKind { Click, Twang, Thump, Boom, Crackle, Hum, Clank, Bell, Chime, Buzz, Fanfare, Dirge, MenuMusic, BattleMusic }

/// <summary>Maps an event path ("event:/SFX/ArrowShoot") or a clip name ("buttonPress") to a sound by keywords.</summary>
internal static class SoundNames
{
    // First match wins; keywords are matched case-insensitively anywhere in the name.
    private static readonly (string keyword, SoundKind kind)[] rules =
    {
        ("victory", SoundKind.Fanfare), ("defeat", SoundKind.Dirge), ("gameover", SoundKind.Dirge),
        ("invalid", SoundKind.Buzz), ("error", SoundKind.Buzz), ("arrive", SoundKind.Buzz),
        ("boss", SoundKind.Boom), ("wave", SoundKind.Chime), ("sell", SoundKind.Bell), ("reinforce", SoundKind.Clank),
        ("upgrade", SoundKind.Chime), ("equip", SoundKind.Chime), ("buy", SoundKind.Bell),
        ("gold", SoundKind.Bell), ("coin", SoundKind.Bell), ("mine", SoundKind.Bell), ("bell", SoundKind.Bell), ("scrap", SoundKind.Bell),
        ("arrow", SoundKind.Twang), ("sniper", SoundKind.Twang), ("gatling", SoundKind.Twang), ("bow", SoundKind.Twang),
        ("explo", SoundKind.Boom), ("artillery", SoundKind.Boom), ("rocket", SoundKind.Boom), ("boom", SoundKind.Boom), ("strike", SoundKind.Boom),
        ("cannon", SoundKind.Thump), ("command", SoundKind.Thump), ("hit", SoundKind.Thump), ("impact", SoundKind.Thump), ("build", SoundKind.Thump), ("thump", SoundKind.Thump),
        ("electric", SoundKind.Crackle), ("zap", SoundKind.Crackle), ("shock", SoundKind.Crackle), ("crackle", SoundKind.Crackle),
        ("science", SoundKind.Hum), ("industrial", SoundKind.Hum), ("hum", SoundKind.Hum), ("beam", SoundKind.Hum),
        ("troop", SoundKind.Clank), ("barrack", SoundKind.Clank), ("guardian", SoundKind.Clank), ("melee", SoundKind.Clank),
        ("sword", SoundKind.Clank), ("clank", SoundKind.Clank), ("die", SoundKind.Clank), ("death", SoundKind.Clank),
    };

    public static SoundKind Resolve(string name)
    {
        if (name.StartsWith("event:/Music/", StringComparison.Ordinal))
            return name.Contains("menu", StringComparison.OrdinalIgnoreCase) ? SoundKind.MenuMusic : SoundKind.BattleMusic;
        foreach (var (keyword, kind) in rules)
            if (name.Contains(keyword, StringComparison.OrdinalIgnoreCase)) return kind;
        return SoundKind.Click;
    }

    public static bool IsMusic(SoundKind k) => k is SoundKind.MenuMusic or SoundKind.BattleMusic;
}
