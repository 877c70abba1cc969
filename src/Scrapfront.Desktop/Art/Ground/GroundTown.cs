using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>The frontier town "town": dry grass over packed earth, cobbled wheel-worn roads.</summary>
internal sealed class GroundTown : GroundTheme
{
    public override string name => "town";
    protected override SKColor grass => new(0x6A, 0x78, 0x3C);
    protected override SKColor grassDark => new(0x4C, 0x5A, 0x2A);
    protected override SKColor dirt => new(0x8E, 0x6E, 0x48);
    protected override SKColor road => new(0xA4, 0x86, 0x5C);
    protected override SKColor stone => new(0x9A, 0x94, 0x88);
    protected override SKColor flower => new(0xE8, 0xC8, 0x5A);
}
