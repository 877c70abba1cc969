using System.Runtime.InteropServices;

namespace Scrapfront.Desktop;

/// <summary>
/// The Windows build is a GUI program, which opens no console of its own; started from a terminal it writes its help,
/// version, messages and log lines to that terminal.
/// </summary>
internal static class WindowsConsole
{
    private const int AttachParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
    }

    [DllImport("kernel32.dll")]
    private static extern bool AttachConsole(int processId);
}
