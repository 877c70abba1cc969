using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The module icons at "DB_TD/DB_Module": one sprite id list per module list, by icon index (entry 0, the empty slot,
/// has none). The desktop host paints every id of <see cref="AllIcons"/>.
/// </summary>
public sealed class ModDB
{
    public const string ResourcePath = "DB_TD/DB_Module";

    public List<string> iconList_Tower = Icons("module/tower", CommandModule.TowerModCount);
    public List<string> iconList_Ability = Icons("module/ability", CommandModule.AbilityModCount);
    public List<string> iconList_Base = Icons("module/base", CommandModule.BaseModCount);

    /// <summary>The running world's icon database, published there on first use.</summary>
    public static ModDB Init()
    {
        var db = Resources.Load<ModDB>(ResourcePath);
        if (db != null) return db;
        db = new ModDB();
        World.Current.Resources.Register(ResourcePath, db);
        return db;
    }

    public static string GetIconT(int idx) => At(Init().iconList_Tower, idx);
    public static string GetIconA(int idx) => At(Init().iconList_Ability, idx);
    public static string GetIconB(int idx) => At(Init().iconList_Base, idx);

    /// <summary>Every icon sprite id (for the art painter).</summary>
    public static IEnumerable<string> AllIcons()
    {
        var db = new ModDB();
        foreach (var list in new[] { db.iconList_Tower, db.iconList_Ability, db.iconList_Base })
            foreach (var id in list)
                if (id.Length > 0) yield return id;
    }

    private static string At(List<string> list, int idx) => idx >= 0 && idx < list.Count ? list[idx] : "";

    /// <summary>"" for entry 0, then prefix + "_1" .. prefix + "_" + count.</summary>
    private static List<string> Icons(string prefix, int count)
    {
        var list = new List<string>(count + 1) { "" };
        for (int i = 1; i <= count; i++) list.Add(prefix + "_" + i);
        return list;
    }
}
