using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace SixRooms.Explorer;

/// <summary>
/// A fast copy of an object's own fields for taking and putting back a scene: a shallow clone, and a compiled
/// copy of every writable field from the clone back into the live object (no boxing, one call per object).
/// Read-only fields keep their object for good; what changes in them is the contents of an array or list,
/// which <see cref="ContentsOf"/> lists so they can be copied too.
/// </summary>
internal sealed class ShallowCopy
{
    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    private static readonly Dictionary<Type, ShallowCopy> ByType = new();

    private readonly Action<object, object> _copyBack;

    private ShallowCopy(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        var from = Expression.Parameter(typeof(object));
        var to = Expression.Parameter(typeof(object));
        var src = Expression.Variable(type);
        var dst = Expression.Variable(type);
        var body = new List<Expression> { Expression.Assign(src, Expression.Convert(from, type)), Expression.Assign(dst, Expression.Convert(to, type)) };
        foreach (var f in fields.Where(f => !f.IsInitOnly))
            body.Add(Expression.Assign(Expression.Field(dst, f), Expression.Field(src, f)));
        body.Add(Expression.Empty());
        _copyBack = Expression.Lambda<Action<object, object>>(Expression.Block([src, dst], body), from, to).Compile();
        Collections = fields.Where(f => MayHoldList(f.FieldType)).Select(FieldAccess.Of).ToArray();
    }

    /// <summary>Fields that may hold an array or a list whose elements play can change in place.</summary>
    public FieldAccess[] Collections { get; }

    public static ShallowCopy For(Type type)
    {
        lock (ByType)
        {
            if (!ByType.TryGetValue(type, out var c)) ByType[type] = c = new ShallowCopy(type);
            return c;
        }
    }

    public static object Take(object o) => Clone(o);

    public void PutBack(object saved, object live) => _copyBack(saved, live);

    private static bool MayHoldList(Type t) =>
        !t.IsValueType && t != typeof(string) && (t.IsArray || typeof(IEnumerable).IsAssignableFrom(t) || t == typeof(object) || t.IsInterface);
}
