namespace Scrapfront.Game;

/// <summary>One command module of the catalogue: its list, effect kind, owned level and the price and text of each level.</summary>
public sealed class CmdModItem
{
    /// <summary>Index of the module in its list.</summary>
    public int ID;
    public string name = "";
    /// <summary>Sprite id of the icon ("" for none).</summary>
    public string icon = "";
    public _CmdSlotType slotType = _CmdSlotType.Ctrl;
    public CommandModule._Type type;
    /// <summary>−1 not owned; 0 to 3 the owned level.</summary>
    public int level = -1;
    public List<CMItemInfo> infoList = new(4);

    /// <param name="slot">0 tower, 1 ability, 2 base (stored as Tower, Ability, Base); any other value leaves Ctrl.</param>
    public CmdModItem(int id, string name, string icon, int slot, CommandModule._Type type)
    {
        ID = id;
        this.name = name;
        this.icon = icon;
        if (slot is >= 0 and <= 2) slotType = (_CmdSlotType)(slot + 4);
        this.type = type;
    }

    public void AddInfo(CMItemInfo info) => infoList.Add(info);

    public int GetCost(int lvl = -1) => Info(lvl)?.cost ?? 0;
    public string GetDesp(int lvl = -1) => Info(lvl)?.desp ?? "";
    public bool HasSufficientCost(int lvl = -1) => CommandModule.GetScrap() >= GetCost(lvl);

    public bool Capped() => level >= infoList.Count - 1;
    public bool IsUnlocked() => level >= 0;

    /// <summary>The module's number in the whole catalogue (tower t → t, ability a → a + 8, base b → b + 12).</summary>
    public int AllNumber() => slotType switch
    {
        _CmdSlotType.Ability => ID + CommandModule.AbilityOffset,
        _CmdSlotType.Base => ID + CommandModule.BaseOffset,
        _ => ID,
    };

    /// <summary>Buys the next level: "" on success, else the reason (see <see cref="CommandModule.Unlock"/>).</summary>
    public string Unlock() => CommandModule.Unlock(this);

    /// <summary>Level <paramref name="lvl"/>; below 0 the next level to buy (the last one once all are bought).</summary>
    private CMItemInfo? Info(int lvl)
    {
        if (infoList.Count == 0) return null;
        if (lvl < 0) lvl = Math.Min(level + 1, infoList.Count - 1);
        return lvl < infoList.Count ? infoList[lvl] : null;
    }
}
