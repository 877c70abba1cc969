using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The boss health bar at the bottom centre, just above the HUD's bottom band (figures are drawn up from their feet, so
/// it hides none on the lowest road, where one under the top band would hide a tall boss on the highest), shown while a boss is on the field: its name, its hit points (red) and
/// shield (cyan) as parts of its full hit points and shield, and how many bosses are out. Per frame: the first boss of
/// the active list, looked up without allocating.
/// </summary>
public sealed class UIBossBar : Component
{
    public const float Width = 660f, Height = 46f, BarWidth = 330f;
    public static readonly Vector4 hpColor = new(0.85f, 0.16f, 0.12f, 1f), shieldColor = new(0.45f, 0.88f, 1f, 0.9f);

    public CanvasGroup? group;
    public Text? lbName, lbCount;
    public Image? hpFill, shieldFill;
    [NotCloned] private Unit? shown;
    [NotCloned] private int shownCount = -1;

    public static UIBossBar Create(Transform canvas)
    {
        var panel = UIFactory.Panel(canvas, "BossBar", UIFactory.bottom, new Vector2(0f, -(UIHUD.bottomBand + 6f)), new Vector2(Width, Height));
        var t = panel.transform;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        UIFactory.Picture(t, "Skull", UIFactory.left, new Vector2(10f, 0f), new Vector2(36f, 36f), "icon/skull");
        var name = UIFactory.Label(t, "Name", UIFactory.left, new Vector2(52f, 0f), new Vector2(200f, 40f), "", UITheme.body,
            TextAlign.Left, UITheme.ivory);
        var back = UIFactory.Node(t, "Bar", UIFactory.left, new Vector2(256f, 0f), new Vector2(BarWidth, 20f));
        UIFactory.AddImage(back, "", new Vector4(0f, 0f, 0f, 0.6f));
        var hp = UIFactory.AddImage(UIFactory.Fill(back.transform, "HP"), "", hpColor);
        hp.fillMethod = FillMethod.Horizontal;
        var shield = UIFactory.Node(back.transform, "Shield", UIFactory.bottomLeft, new Vector2(0f, 0f), new Vector2(BarWidth, 6f));
        var sh = UIFactory.AddImage(shield, "", shieldColor);
        sh.fillMethod = FillMethod.Horizontal;
        var count = UIFactory.Label(t, "Count", UIFactory.right, new Vector2(-12f, 0f), new Vector2(60f, 40f), "", UITheme.body,
            TextAlign.Right, UITheme.brass);

        var bar = panel.gameObject.AddComponent<UIBossBar>();
        (bar.group, bar.lbName, bar.lbCount, bar.hpFill, bar.shieldFill) = (group, name, count, hp, sh);
        return bar;
    }

    protected override void LateUpdate()
    {
        if (SpawnManager.instance == null) return;
        var list = SpawnManager.GetActiveUnitList();
        Unit? boss = null;
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (Component.IsNull(u) || u.destroyed || !u.IsBoss()) continue;
            boss ??= u;
            count++;
        }
        group!.alpha = boss != null ? 1f : 0f;
        if (boss == null) { shown = null; return; }
        if (boss != shown)
        {
            shown = boss;
            lbName!.text = boss.unitName;
        }
        if (count != shownCount)
        {
            shownCount = count;
            lbCount!.text = count > 1 ? "×" + count : "";
        }
        float fullHp = boss.GetFullHP(), fullSh = boss.GetFullSH();
        hpFill!.fillAmount = fullHp > 0 ? Maths.Clamp01(boss.hp / fullHp) : 0f;
        shieldFill!.fillAmount = fullSh > 0 ? Maths.Clamp01(boss.sh / fullSh) : 0f;
    }
}
