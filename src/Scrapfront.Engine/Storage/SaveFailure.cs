namespace Scrapfront.Engine;

/// <summary>Why a save could not reach the disk, in terms the player can act on (the system's own message goes to the log).</summary>
public enum SaveFailure
{
    None,
    /// <summary>The data folder (or its file) may not be written: read-only, locked down, or owned by someone else.</summary>
    ReadOnly,
    /// <summary>The disk or the player's quota has no room left.</summary>
    DiskFull,
    /// <summary>The data folder is gone and could not be made again.</summary>
    FolderMissing,
    Other,
}

public static class SaveFailures
{
    // The system's codes: errno on Unix (ENOSPC, EDQUOT on Linux, EDQUOT on macOS, EROFS), Win32 errors on Windows
    // (ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL, ERROR_WRITE_PROTECT), carried in the low word of the exception's HResult.
    private const int Enospc = 28, Erofs = 30, EdquotLinux = 122, EdquotMac = 69;
    private const int ErrorDiskFull = 112, ErrorHandleDiskFull = 39, ErrorWriteProtect = 19;

    public static SaveFailure Of(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveFailure.ReadOnly,
        DirectoryNotFoundException => SaveFailure.FolderMissing,
        IOException io => OfCode(io.HResult & 0xFFFF),
        _ => SaveFailure.Other,
    };

    private static SaveFailure OfCode(int code)
    {
        if (OperatingSystem.IsWindows())
            return code switch
            {
                ErrorDiskFull or ErrorHandleDiskFull => SaveFailure.DiskFull,
                ErrorWriteProtect => SaveFailure.ReadOnly,
                _ => SaveFailure.Other,
            };
        return code switch
        {
            Enospc => SaveFailure.DiskFull,
            EdquotLinux when OperatingSystem.IsLinux() => SaveFailure.DiskFull,
            EdquotMac when OperatingSystem.IsMacOS() => SaveFailure.DiskFull,
            Erofs => SaveFailure.ReadOnly,
            _ => SaveFailure.Other,
        };
    }
}
