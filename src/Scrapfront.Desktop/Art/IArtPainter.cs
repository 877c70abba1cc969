namespace Scrapfront.Desktop;

/// <summary>
/// A family of sprites painted by code. Every non-abstract implementation with a parameterless constructor
/// in this assembly is found at start-up and asked to add its sprites to the atlas. The paint routines run
/// afterwards on worker threads, several at once: they must not share mutable state (SKPaint, SKPath, caches).
/// </summary>
public interface IArtPainter
{
    void Paint(ArtBuilder b);
}
