using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

// The module tutorial's pictures: scrap turned into a module, the five slots with the shop button, a module going into a slot.
internal sealed partial class TutorialArt
{
    // The slot colours of the configuration screen: tower, ability, base, omni.
    private static readonly SKColor TowerSlot = new(0x64, 0xF0, 0xFF), AbilitySlot = new(0xFF, 0x6E, 0x6E),
        BaseSlot = new(0x80, 0xFF, 0x80), OmniSlot = new(0xEB, 0xEB, 0xEB);

    private static void PaintModulePages(ArtBuilder b)
    {
        b.Add("tut/module_scrap", S, S, c => Workbench(c, PaintModuleScrap));
        b.Add("tut/module_slots", S, S, c => Workbench(c, PaintModuleSlots));
        b.Add("tut/module_equip", S, S, c => Workbench(c, PaintModuleEquip));
    }

    // The module pages' ground: a riveted iron workbench under lamplight.
    private static void Workbench(SKCanvas c, Action<SKCanvas> subject)
    {
        ArtKit.VerticalGradient(c, new SKRect(0, 0, S, S), SlateLight, Slate);
        ArtKit.Glow(c, 200, 120, 230, ArtKit.WithAlpha(Lamplight, 0.18f));
        using var seam = ArtKit.Stroke(ArtKit.WithAlpha(Oil, 0.6f), 3);
        c.DrawLine(0, 200, S, 200, seam);
        c.DrawLine(200, 0, 200, S, seam);
        ArtKit.RivetRow(c, 14, 14, 386, 14, 12, 3.5f);
        ArtKit.RivetRow(c, 14, 386, 386, 386, 12, 3.5f);
        subject(c);
        Vignette(c);
    }

    private static void PaintModuleScrap(SKCanvas c)
    {
        ArtKit.ShadowEllipse(c, 120, 300, 100, 26);
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + (i % 4) * 40 + (i / 4) * 18, y = 286 - (i / 4) * 30;
            c.Save();
            c.RotateDegrees(-18 + i * 11, x + 14, y + 9);
            ArtKit.Plate(c, new SKRect(x, y, x + 34, y + 22), i % 3 == 0 ? Iron : Scrap, 3, 1.5f);
            c.Restore();
        }
        ArtKit.Gear(c, 96, 236, 24, 9, Gunmetal);
        ArtKit.Gear(c, 150, 226, 16, 8, Iron);
        ArtKit.Glow(c, 296, 130, 100, ArtKit.WithAlpha(ShieldCyan, 0.35f), 0.2f);
        ModuleBadge(c, ModuleArt.Family.Tower, 1, 296, 130, 132);
        Arrow(c, 150, 200, 236, 160);
    }

    private static void PaintModuleSlots(SKCanvas c)
    {
        var colors = new[] { TowerSlot, TowerSlot, AbilitySlot, BaseSlot, OmniSlot };
        for (int i = 0; i < colors.Length; i++)
        {
            var r = new SKRect(50, 34 + i * 52, 350, 76 + i * 52);
            Slot(c, r, colors[i], i == 0 ? 0.8f : 0f);
            if (i == 0) ModuleBadge(c, ModuleArt.Family.Tower, 1, r.Left + 30, r.MidY, 38);
        }
        var shop = new SKRect(110, 310, 290, 366);
        ArtKit.Plate(c, shop, Brass, 12, 4);
        ModuleBadge(c, ModuleArt.Family.Ability, 1, shop.MidX, shop.MidY, 40);
        Pointer(c, 250, 340);
    }

    private static void PaintModuleEquip(SKCanvas c)
    {
        var target = new SKRect(50, 64, 270, 122);
        Slot(c, target, TowerSlot, 1f);
        Slot(c, new SKRect(50, 142, 270, 200), TowerSlot, 0f);
        ModuleBadge(c, ModuleArt.Family.Tower, 2, target.Left + 36, target.MidY, 46);
        // The list below: the chosen module lit, the pointer on it, an arrow up into the lit slot.
        for (int i = 0; i < 4; i++)
        {
            float x = 70 + i * 82, y = 300;
            if (i == 3) ArtKit.Glow(c, x, y, 60, ArtKit.WithAlpha(Lamplight, 0.45f), 0.3f);
            ArtKit.Plate(c, new SKRect(x - 34, y - 34, x + 34, y + 34), Gunmetal, 8, 2);
            var family = i == 1 ? ModuleArt.Family.Base : i == 2 ? ModuleArt.Family.Ability : ModuleArt.Family.Tower;
            ModuleBadge(c, family, i == 3 ? 2 : i + 1, x, y, 52);
        }
        Arrow(c, 300, 254, 180, 134);
        Pointer(c, 328, 318);
    }

    // A slot bar of the configuration screen: steel with the kind's colour along its left, lit when <paramref name="lit"/> > 0.
    private static void Slot(SKCanvas c, SKRect r, SKColor kind, float lit)
    {
        if (lit > 0) ArtKit.Glow(c, r.MidX, r.MidY, r.Width * 0.7f, ArtKit.WithAlpha(Lamplight, 0.4f * lit), 0.3f);
        ArtKit.Plate(c, r, Gunmetal, 8, 2);
        ArtKit.VerticalGradient(c, new SKRect(r.Left + 4, r.Top + 4, r.Left + 12, r.Bottom - 4), kind, ArtKit.Shade(kind, -0.35f), 3);
        using var edge = ArtKit.Stroke(lit > 0 ? BrassLight : ArtKit.WithAlpha(kind, 0.6f), lit > 0 ? 4 : 2);
        c.DrawRoundRect(r, 8, 8, edge);
    }

    // A module badge of the shop, <paramref name="size"/> wide, centred on (cx, cy).
    private static void ModuleBadge(SKCanvas c, ModuleArt.Family family, int n, float cx, float cy, float size)
    {
        c.Save();
        c.Translate(cx - size / 2f, cy - size / 2f);
        c.Scale(size / ModuleArt.Size);
        ModuleArt.Badge(c, family);
        switch (family)
        {
            case ModuleArt.Family.Tower: ModuleGlyphs.Tower(c, n); break;
            case ModuleArt.Family.Ability: ModuleGlyphs.Ability(c, n); break;
            default: ModuleGlyphs.Base(c, n); break;
        }
        c.Restore();
    }
}
