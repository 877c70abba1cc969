namespace Scrapfront.Game;

/// <summary>
/// Registers a <see cref="CreepTrait"/> under a name the creep loader looks up (<see cref="CreepTraits"/>): a template
/// gets the trait when its type has that name, when its "special" object lists the name in "traits", or, with
/// <see cref="WhenField"/>, when its "special" object has that field. A class may carry several names.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class TraitNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
    /// <summary>A field of "special" that brings the trait to any template not already carrying one of its class.</summary>
    public string? WhenField { get; init; }
}
