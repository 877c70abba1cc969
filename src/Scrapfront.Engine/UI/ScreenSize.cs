namespace Scrapfront.Engine;

/// <summary>Window size the UI lays out against, until the shared Screen type is in.</summary>
internal static class ScreenSize
{
    public static int width = 1920, height = 1080;
}
