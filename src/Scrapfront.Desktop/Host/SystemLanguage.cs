using System.Runtime.InteropServices;

namespace Scrapfront.Desktop;

/// <summary>
/// The interface language the system asks for, for a player who has not chosen one: Chinese ("zh-CN") when the system's
/// language is Chinese, English ("en") otherwise. Windows is asked for the user's interface language; elsewhere the
/// locale variables are read in the order gettext reads them.
/// </summary>
internal static class SystemLanguage
{
    private const int ChinesePrimaryLanguage = 0x04;

    public static string Detect() => OperatingSystem.IsWindows()
        ? ((GetUserDefaultUILanguage() & 0x3FF) == ChinesePrimaryLanguage ? "zh-CN" : "en")
        : FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>LANGUAGE (a list, its first entry) unless the locale is C or POSIX, then LC_ALL, LC_MESSAGES, LANG.</summary>
    internal static string FromEnvironment(Func<string, string?> env)
    {
        string? locale = First(env, "LC_ALL", "LC_MESSAGES", "LANG");
        bool plainC = locale == null || locale == "C" || locale == "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal);
        string? wanted = !plainC && env("LANGUAGE") is { Length: > 0 } list ? list.Split(':')[0] : locale;
        return wanted != null && wanted.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "zh-CN" : "en";
    }

    private static string? First(Func<string, string?> env, params string[] names)
    {
        foreach (var n in names)
            if (env(n) is { Length: > 0 } v) return v;
        return null;
    }

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();
}
