using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A named damage or armor type.</summary>
[Copyable]
public class DAType
{
    public string name = "";
    public string desp = "";
}

[Copyable]
public class DamageType : DAType { }

/// <summary>An armor type; entry d of <see cref="modifiers"/> is the multiplier of damage type d against it.</summary>
[Copyable]
public class ArmorType : DAType
{
    public List<float> modifiers = new();
}

/// <summary>The damage table asset: armor and damage types by index (the index is the type's ID).</summary>
public class DamageTableDB
{
    public const string ResourcePath = GameContent.DamageTablePath;

    public List<ArmorType> armorTypeList = new();
    public List<DamageType> damageTypeList = new();

    public static DamageTableDB? LoadDB() => Resources.Load<DamageTableDB>(ResourcePath);
}
