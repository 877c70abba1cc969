using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The creep templates, loaded once from "DB_TD/DB_Creep"; they are found by index, template id or name.</summary>
public class CreepDB
{
    public const string ResourcePath = GameContent.CreepDBPath;

    public List<Creep?> creepList = new();
    public Creep? newTemplate;
    public int insertIdx;
    public List<Creep?> newCreepList = new();

    /// <summary>The registry of the current world; empty when none was published.</summary>
    public static CreepDB GetDB() => Resources.Load<CreepDB>(ResourcePath) ?? Empty();

    private static CreepDB Empty()
    {
        var db = new CreepDB();
        GameContent.Publish(ResourcePath, db);
        return db;
    }

    public static CreepDB Init() => GetDB();
    public static List<Creep?> GetList() => GetDB().creepList;

    public static Creep? GetItem(int index)
    {
        var list = GetList();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The template named <paramref name="name"/> (the name levels use), or null.</summary>
    public static Creep? GetTemplate(string name)
    {
        var list = GetList();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } c && c.gameObject.name == name) return c;
        return null;
    }

    public static int GetTemplateIndex(Creep? creep)
    {
        if (creep == null) return -1;
        var list = GetList();
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i]!.templateID == creep.templateID) return i;
        return -1;
    }

    /// <summary>The smallest id of 0 or more that no template uses.</summary>
    public static int GetUnusedTemplateID()
    {
        var used = new HashSet<int>();
        foreach (var c in GetList()) if (c != null) used.Add(c.templateID);
        int id = 0;
        while (used.Contains(id)) id++;
        return id;
    }

    public void AddCreep()
    {
        if (newTemplate == null) return;
        creepList.Insert(Math.Clamp(insertIdx, 0, creepList.Count), newTemplate);
        newTemplate = null;
    }

    public void NewList() => newCreepList = new List<Creep?>(creepList);
    public void ClearEmptyElement() => creepList.RemoveAll(c => c == null);
}
