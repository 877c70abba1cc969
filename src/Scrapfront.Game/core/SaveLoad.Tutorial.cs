using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The list of creep kinds the tutorial has introduced.</summary>
public static partial class SaveLoad
{
    /// <summary>More kinds than the game has means a damaged count; it reads as an empty list.</summary>
    public const int MaxIntroducedCreeps = 256;

    /// <summary>Template ids by index; a missing or damaged entry reads as −1.</summary>
    public static List<int> LoadCreepTemplateIDList()
    {
        int count = ReadInt(KeyTutCreepCount, 0, 0, MaxIntroducedCreeps, fallback: 0);
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(ReadInt(KeyTutCreep + i, -1, -1, int.MaxValue, fallback: -1));
        return list;
    }

    /// <summary>The count and every entry in one store write.</summary>
    public static void SaveCreepTemplateIDList(List<int> ids)
    {
        var values = new List<KeyValuePair<string, int>>(ids.Count + 1) { new(KeyTutCreepCount, ids.Count) };
        for (int i = 0; i < ids.Count; i++) values.Add(new(KeyTutCreep + i, ids[i]));
        Store.SetInts(values);
    }
}
