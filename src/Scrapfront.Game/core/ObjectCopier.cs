using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Deep copies of plain records (stat records, effects).</summary>
public static class ObjectCopier
{
    /// <summary>A deep copy of <paramref name="source"/>: every field, nested record and list copied; null for null.</summary>
    /// <exception cref="ArgumentException">The type is not declared [Copyable].</exception>
    public static T? Clone<T>(T? source) where T : class => DeepCopier.CopyRecord(source);
}
