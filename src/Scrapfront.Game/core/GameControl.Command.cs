using Scrapfront.Engine;

namespace Scrapfront.Game;

// The command center registered with the level controller.
public sealed partial class GameControl
{
    public Unit? commandCenter;

    /// <summary>Registers the command center; a second one replaces the first with a warning.</summary>
    public static void SetCommand(Unit unit)
    {
        if (!Component.IsNull(I.commandCenter) && I.commandCenter != unit) Log.Warning("More than one command center");
        I.commandCenter = unit;
    }

    public static Unit? GetCommandCenter() => instance?.commandCenter;
}
