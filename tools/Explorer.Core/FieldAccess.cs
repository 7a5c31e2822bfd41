using System.Linq.Expressions;
using System.Reflection;

namespace SixRooms.Explorer;

/// <summary>A compiled getter and setter for one instance field, public or private.</summary>
internal sealed class FieldAccess
{
    private FieldAccess(FieldInfo field)
    {
        Field = field;
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(object));
        var cast = Expression.Convert(target, field.DeclaringType!);
        var read = Expression.Field(cast, field);
        Get = Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
        // A read-only field keeps its object; only what is inside it (an array's or list's elements) can change.
        Set = field.IsInitOnly ? null : Expression.Lambda<Action<object, object?>>(
            Expression.Assign(Expression.Field(cast, field), Expression.Convert(value, field.FieldType)), target, value).Compile();
    }

    public static FieldAccess Of(FieldInfo field) => new(field);

    public FieldInfo Field { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?>? Set { get; }

    private static readonly Dictionary<Type, FieldAccess[]> ByType = new();

    /// <summary>Every instance field of the type and its bases, except those <paramref name="skip"/> names.</summary>
    public static FieldAccess[] Of(Type type, Func<FieldInfo, bool> skip)
    {
        lock (ByType)
        {
            if (ByType.TryGetValue(type, out var known)) return known;
            var list = new List<FieldAccess>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!skip(f)) list.Add(new FieldAccess(f));
            return ByType[type] = list.ToArray();
        }
    }
}
