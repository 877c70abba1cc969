using System.Reflection;

namespace Scrapfront.Game;

/// <summary>The game's version, stamped into every assembly from the <c>Version</c> in Directory.Build.props.</summary>
public static class GameVersion
{
    public static readonly string Number =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>The title's label: "version 0.1".</summary>
    public static string Label => "version " + Number;
}
