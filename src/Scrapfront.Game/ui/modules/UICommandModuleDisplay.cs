using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A read-only row of the five equipped modules (tower slot 1, tower slot 2, ability, base, omni): each icon with its
/// level numeral, an empty slot dimmed. It fills itself whenever it is enabled, so it always shows the slots in force.
/// </summary>
public sealed class UICommandModuleDisplay : Component
{
    public const string TitleText = "已装备模块";
    public List<UIButton> moduleItemList = new();
    /// <summary>How many times the panel has been enabled.</summary>
    public int displayed;

    protected override void OnEnable()
    {
        displayed++;
        Fill();
    }

    public void Fill()
    {
        Set(0, CommandModule.GetTowerMod1());
        Set(1, CommandModule.GetTowerMod2());
        Set(2, CommandModule.GetAbilityMod());
        Set(3, CommandModule.GetBaseMod());
        Set(4, CommandModule.GetOmniMod());
    }

    private void Set(int i, CmdModItem? item)
    {
        if (i >= moduleItemList.Count) return;
        var b = moduleItemList[i];
        if (b.button != null) b.button.interactable = false;
        bool icon = ModuleLook.SetIcon(b, item?.icon ?? "");
        if (b.imgRoot != null) b.imgRoot.color = icon ? Vector4.One : ModuleLook.emptyTint;
        if (b.label != null) b.label.text = icon ? ModuleLook.LevelText(item!.level) : "";
    }

    /// <summary>
    /// Builds the row at <paramref name="pos"/> of <paramref name="parent"/> (anchored at <paramref name="anchor"/>), <see cref="Size"/>
    /// large; <paramref name="backed"/> puts it on a panel of its own (for a place without one, such as the map).
    /// </summary>
    public static UICommandModuleDisplay Create(Transform parent, Vector2 anchor, Vector2 pos, bool backed = false)
    {
        if (backed)
        {
            var panel = UIFactory.Panel(parent, "ModuleDisplayPanel", anchor, pos, Size + new Vector2(40f, 30f));
            panel.raycastTarget = false;
            parent = panel.transform;
            (anchor, pos) = (UIFactory.center, Vector2.Zero);
        }
        var root = UIFactory.Node(parent, "UICommandModuleDisplay", anchor, pos, Size);
        UIFactory.Label(root.transform, "Title", UIFactory.top, Vector2.Zero, new Vector2(Size.X, 30f), TitleText, UITheme.small, TextAlign.Center,
            UITheme.brass, wrap: false);
        var kinds = new[] { _CmdSlotType.Tower, _CmdSlotType.Tower, _CmdSlotType.Ability, _CmdSlotType.Base, _CmdSlotType.Omni };
        var display = root.gameObject.AddComponent<UICommandModuleDisplay>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var at = new Vector2(i * 86f, 34f);
            var slot = UIFactory.Node(root.transform, "Slot" + i, UIFactory.topLeft, at, new Vector2(78f, 78f));
            UIFactory.AddImage(slot, ModuleLook.PlateSprite, Vector4.One, false, true).sliceBorder = 18f;
            slot.gameObject.AddComponent<Button>().interactable = false;
            UIFactory.Picture(slot.transform, "Image", UIFactory.center, new Vector2(0f, -11f), new Vector2(50f, 50f), "");
            UIFactory.Label(slot.transform, "Text", UIFactory.bottom, new Vector2(0f, 2f), new Vector2(70f, 24f), "", UITheme.small, TextAlign.Center,
                ModuleLook.ColorOf(kinds[i]), wrap: false);
            var b = new UIButton(slot.gameObject);
            b.Init(false);
            display.moduleItemList.Add(b);
        }
        display.Fill();
        return display;
    }

    public static readonly Vector2 Size = new(5 * 86f - 8f, 112f);
}
