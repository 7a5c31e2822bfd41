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
        _same = CompileSame(type, fields.Where(f => !f.IsInitOnly).ToList());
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

    /// <summary>Whether every writable field of the live object still holds what the saved copy holds.</summary>
    public bool Same(object saved, object live) => _same(saved, live);

    private readonly Func<object, object, bool> _same;

    // References compare by identity (the copy holds the same objects), values by their own equality.
    private static Func<object, object, bool> CompileSame(Type type, List<FieldInfo> fields)
    {
        var a = Expression.Parameter(typeof(object));
        var b = Expression.Parameter(typeof(object));
        var x = Expression.Variable(type);
        var y = Expression.Variable(type);
        Expression all = Expression.Constant(true);
        foreach (var f in fields)
        {
            var l = Expression.Field(x, f);
            var r = Expression.Field(y, f);
            var comparer = typeof(EqualityComparer<>).MakeGenericType(f.FieldType);
            Expression same = f.FieldType.IsValueType
                ? Expression.Call(Expression.Property(null, comparer, "Default"), comparer.GetMethod("Equals", [f.FieldType, f.FieldType])!, l, r)
                : Expression.ReferenceEqual(l, r);
            all = Expression.AndAlso(all, same);
        }
        var body = Expression.Block(typeof(bool), [x, y], Expression.Assign(x, Expression.Convert(a, type)), Expression.Assign(y, Expression.Convert(b, type)), all);
        return Expression.Lambda<Func<object, object, bool>>(body, a, b).Compile();
    }

    private static bool MayHoldList(Type t) =>
        !t.IsValueType && t != typeof(string) && (t.IsArray || typeof(IEnumerable).IsAssignableFrom(t) || t == typeof(object) || t.IsInterface);
}
