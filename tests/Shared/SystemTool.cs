using System.Diagnostics;

namespace Scrapfront.Tests;

/// <summary>Runs a system tool (chattr, mount) for a test that makes the file system misbehave.</summary>
public static class SystemTool
{
    /// <summary>True when the tool ran and succeeded; false when it failed or is not there.</summary>
    public static bool Run(string tool, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p == null) return false;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
