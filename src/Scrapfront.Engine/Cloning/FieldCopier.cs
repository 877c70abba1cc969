using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scrapfront.Engine;

/// <summary>
/// Compiled field copies of one type, for putting a reused copy back without reflection's boxing: the cloned fields from
/// a source (references through <see cref="TreeImage.Resolve"/>), the [NotCloned] ones (or all) from a new instance.
/// Read-only fields keep their object, which is emptied or refilled in place.
/// </summary>
internal sealed class FieldCopier
{
    private static readonly ConditionalWeakTable<Type, FieldCopier> cache = new();

    /// <summary>A new instance: constructed for components, uninitialised (as copies of records start) otherwise.</summary>
    public readonly object blank;
    private readonly Action<object, object, TreeImage> copyCloned;
    private readonly Action<object, object> resetUncloned, resetAll;

    private FieldCopier(Type type)
    {
        bool component = typeof(Component).IsAssignableFrom(type);
        var stopAt = component ? typeof(Component) : typeof(object);
        blank = component ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
        var cloned = DeepCopier.FieldsOf(type, stopAt);
        var all = AllFields(type, stopAt);
        var uncloned = all.Where(f => !cloned.Contains(f) && !f.IsDefined(typeof(KeptOnReuseAttribute), false)).ToArray();
        copyCloned = BuildCopy(type, cloned);
        resetUncloned = BuildReset(type, uncloned);
        resetAll = BuildReset(type, all.Where(f => !f.IsDefined(typeof(KeptOnReuseAttribute), false)).ToArray());
    }

    public static FieldCopier For(Type type) => cache.GetValue(type, t => new FieldCopier(t));

    public void CopyCloned(object src, object dst, TreeImage image) => copyCloned(src, dst, image);
    public void ResetUncloned(object fresh, object dst) => resetUncloned(fresh, dst);
    public void ResetAll(object fresh, object dst) => resetAll(fresh, dst);

    private static FieldInfo[] AllFields(Type type, Type stopAt)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    }

    private static bool IsPlain(Type t) => t.IsValueType || t == typeof(string);

    private static Action<object, object, TreeImage> BuildCopy(Type type, FieldInfo[] fields)
    {
        var img = Expression.Parameter(typeof(TreeImage));
        var resolve = typeof(TreeImage).GetMethod(nameof(TreeImage.Resolve))!;
        return Build<Action<object, object, TreeImage>>(type, fields, img,
            (from, _) => Expression.Call(img, resolve, Expression.Convert(from, typeof(object))));
    }

    private static Action<object, object> BuildReset(Type type, FieldInfo[] fields)
    {
        var blankOf = typeof(TreeImage).GetMethod(nameof(TreeImage.Blank))!;
        return Build<Action<object, object>>(type, fields, null,
            (fresh, to) => Expression.Call(blankOf, Expression.Convert(fresh, typeof(object)), Expression.Convert(to, typeof(object))));
    }

    /// <summary>
    /// A compiled copy from a first object into a second, both of <paramref name="type"/>: plain fields assigned, each
    /// reference field set to what <paramref name="reference"/> makes of the first object's field and the second's (only
    /// called for a read-only one, whose object it empties or refills in place).
    /// </summary>
    private static T Build<T>(Type type, FieldInfo[] fields, ParameterExpression? extra,
        Func<Expression, Expression, Expression> reference) where T : Delegate
    {
        var a = Expression.Parameter(typeof(object)); var b = Expression.Parameter(typeof(object));
        var ta = Expression.Variable(type); var tb = Expression.Variable(type);
        var body = new List<Expression> { Expression.Assign(ta, Expression.Convert(a, type)), Expression.Assign(tb, Expression.Convert(b, type)) };
        foreach (var f in fields)
        {
            var from = Expression.Field(ta, f); var to = Expression.Field(tb, f);
            if (IsPlain(f.FieldType))
            {
                if (!f.IsInitOnly) body.Add(Expression.Assign(to, from));
                continue;
            }
            var call = reference(from, to);
            body.Add(f.IsInitOnly ? call : Expression.Assign(to, Expression.Convert(call, f.FieldType)));
        }
        body.Add(Expression.Empty());
        var parameters = extra == null ? new[] { a, b } : new[] { a, b, extra };
        return Expression.Lambda<T>(Expression.Block(new[] { ta, tb }, body), parameters).Compile();
    }
}
