using Scrapfront.Engine;

namespace Scrapfront.Game;

// Buying a module level, the automatic equipping that follows, choosing a slot's module by hand, and the slots as loaded.
// A slot holds 0 or an owned module of its kind, and a module sits in at most one slot.
public static partial class CommandModule
{
    /// <summary>The slots of the configuration screen: 0 and 1 the tower slots, 2 ability, 3 base, −1 omni.</summary>
    public const int SlotTower1 = 0, SlotTower2 = 1, SlotAbility = 2, SlotBase = 3, SlotOmni = -1;

    /// <summary>Buys the next level of <paramref name="item"/>: "" on success, else the reason (nothing changes then).</summary>
    internal static string Unlock(CmdModItem item)
    {
        var s = Ready();
        if (item.Capped()) return MaxLevelReached;
        if (s.scrap < item.GetCost(item.level + 1)) return InsufficientScraps;

        item.level += 1;
        ChangeScrap(s, -item.GetCost(item.level));
        Log.Debug("Unlock module " + item.ID + "   " + item.slotType + "   " + item.GetDesp(-1));
        AutoEquip(s, item);
        // Scrap, levels and slots go to the store in one write, so a purchase cut short is either made or not.
        SaveLoad.SaveModulePurchase(s.scrap, s.Levels(), s.Slots);
        return "";
    }

    /// <summary>The lowest price of a module level the shop still sells (0 when it sells nothing more).</summary>
    public static int CheapestPurchase()
    {
        var s = Ready();
        int cheapest = 0;
        foreach (var list in new[] { s.towerModList, s.abilityModList, s.baseModList })
            for (int i = 1; i < list.Count; i++)
            {
                var item = list[i];
                if (item.Capped()) continue;
                int cost = item.GetCost(item.level + 1);
                if (cheapest == 0 || cost < cheapest) cheapest = cost;
            }
        return cheapest;
    }

    /// <summary>An unequipped module goes into the first empty slot of its kind, else the omni slot when that is empty.</summary>
    private static void AutoEquip(ModuleState s, CmdModItem item)
    {
        int n = item.AllNumber();
        if (s.omniModIdx == n) return;
        switch (item.slotType)
        {
            case _CmdSlotType.Tower:
                if (s.towerModIdx1 == item.ID || s.towerModIdx2 == item.ID) return;
                if (s.towerModIdx1 == 0) s.towerModIdx1 = item.ID;
                else if (s.towerModIdx2 == 0) s.towerModIdx2 = item.ID;
                else if (s.omniModIdx == 0) s.omniModIdx = n;
                break;
            case _CmdSlotType.Ability:
                if (s.abilityModIdx == item.ID) return;
                if (s.abilityModIdx == 0) s.abilityModIdx = item.ID;
                else if (s.omniModIdx == 0) s.omniModIdx = n;
                break;
            case _CmdSlotType.Base:
                if (s.baseModIdx == item.ID) return;
                if (s.baseModIdx == 0) s.baseModIdx = item.ID;
                else if (s.omniModIdx == 0) s.omniModIdx = n;
                break;
        }
    }

    /// <summary>
    /// Puts module <paramref name="idx"/> (a list index; for the omni slot an all number) into <paramref name="slot"/> and
    /// saves the slots: "" on success, <see cref="AlreadyEquipped"/> when it sits in another slot, <see cref="NotOwned"/>
    /// for a module that is not owned or not in the catalogue (a slot is never emptied this way).
    /// </summary>
    public static string EquipModule(int slot, int idx)
    {
        var s = Ready();
        switch (slot)
        {
            case SlotTower1:
            case SlotTower2:
                if (!Owned(At(s.towerModList, idx))) return NotOwned;
                int other = slot == SlotTower1 ? s.towerModIdx2 : s.towerModIdx1;
                if (other == idx || s.omniModIdx == idx) return AlreadyEquipped;
                if (slot == SlotTower1) s.towerModIdx1 = idx;
                else s.towerModIdx2 = idx;
                break;
            case SlotAbility:
                if (!Owned(At(s.abilityModList, idx))) return NotOwned;
                if (s.omniModIdx == idx + AbilityOffset) return AlreadyEquipped;
                s.abilityModIdx = idx;
                break;
            case SlotBase:
                if (!Owned(At(s.baseModList, idx))) return NotOwned;
                if (s.omniModIdx == idx + BaseOffset) return AlreadyEquipped;
                s.baseModIdx = idx;
                break;
            case SlotOmni:
                if (!Owned(ByAllNumber(s, idx)))
                {
                    Log.Debug("what?!");
                    return NotOwned;
                }
                if (InKindSlot(s, idx)) return AlreadyEquipped;
                s.omniModIdx = idx;
                break;
            default:
                return NotOwned;
        }
        SaveLoad.SaveModuleConfig(s.Slots);
        return "";
    }

    /// <summary>Module <paramref name="n"/> (an all number) sits in the tower, ability or base slot.</summary>
    private static bool InKindSlot(ModuleState s, int n)
    {
        if (n <= TowerModCount) return n == s.towerModIdx1 || n == s.towerModIdx2;
        if (n <= AbilityOffset + AbilityModCount) return n == s.abilityModIdx + AbilityOffset;
        return n == s.baseModIdx + BaseOffset;
    }

    private static bool Owned(CmdModItem? item) => item != null && item.IsUnlocked();

    /// <summary>The stored slots, each kept only when it holds an owned module that sits in no other slot.</summary>
    private static void LoadSlots(ModuleState s)
    {
        var c = SaveLoad.LoadModuleConfig();
        s.towerModIdx1 = Checked("Tower1", c.towerModIdx1, Owned(At(s.towerModList, c.towerModIdx1)));
        s.towerModIdx2 = Checked("Tower2", c.towerModIdx2, Owned(At(s.towerModList, c.towerModIdx2)) && c.towerModIdx2 != s.towerModIdx1);
        s.abilityModIdx = Checked("Ability", c.abilityModIdx, Owned(At(s.abilityModList, c.abilityModIdx)));
        s.baseModIdx = Checked("Base", c.baseModIdx, Owned(At(s.baseModList, c.baseModIdx)));
        s.omniModIdx = Checked("Omni", c.omniModIdx, Owned(ByAllNumber(s, c.omniModIdx)) && !InKindSlot(s, c.omniModIdx));
    }

    private static int Checked(string slot, int value, bool valid)
    {
        if (value == 0 || valid) return value;
        Log.Warning($"Saved module slot {slot} = {value} holds no owned module of its own; the slot is left empty.");
        return 0;
    }
}
