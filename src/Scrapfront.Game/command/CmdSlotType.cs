namespace Scrapfront.Game;

/// <summary>
/// Slot kinds. Ctrl, Power, Gun and Omni belong to a second equipment set that no screen shows; Tower, Ability and Base
/// are the three module lists (a module's <see cref="CmdModItem.slotType"/>).
/// </summary>
public enum _CmdSlotType
{
    Ctrl = 0,
    Power = 1,
    Gun = 2,
    Omni = 3,
    Tower = 4,
    Ability = 5,
    Base = 6,
}
