namespace Scrapfront.Engine;

/// <summary>Marks a plain record class as deep-copyable: clones copy it field by field instead of sharing it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class CopyableAttribute : Attribute { }

/// <summary>Marks a component field that cloning must leave at its default (run-time caches, handles).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }

/// <summary>Marks a [NotCloned] cache of the object's own tree that a reused copy keeps: its owner refills it in place when
/// the copy wakes again, so waking allocates nothing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute { }
