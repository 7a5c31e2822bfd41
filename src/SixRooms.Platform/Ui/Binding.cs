using System.Collections.Concurrent;
using System.Reflection;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// A call described as data: an operation of a component on a target object, with an optional int, float,
/// string or bool argument; or the target's own "show" / "hide".
/// </summary>
public sealed class Binding
{
    public const string ShowOperation = "show";
    public const string HideOperation = "hide";

    private Action? _invoke;

    public Binding(SceneObject? target, string? componentType, string operation, object? argument = null)
    {
        Target = target;
        ComponentType = componentType;
        Operation = operation;
        Argument = argument;
    }

    /// <summary>A binding to a known component operation, for scenes built in code.</summary>
    public static Binding To(Component component, string operation, object? argument = null) =>
        new(component.Owner, component.GetType().Name, operation, argument);

    public static Binding Show(SceneObject target) => new(target, null, ShowOperation);
    public static Binding Hide(SceneObject target) => new(target, null, HideOperation);

    public SceneObject? Target { get; set; }
    public string? ComponentType { get; }
    public string Operation { get; }
    public object? Argument { get; }

    /// <summary>Where the scene file declared it, for error messages.</summary>
    public string? Origin { get; set; }

    /// <summary>Checks the binding against its target; returns what is wrong, or null.</summary>
    public string? Resolve()
    {
        _invoke = null;
        if (Target is null) return "the binding has no target object";
        var target = Target;
        if (ComponentType is null)
        {
            if (Operation == ShowOperation) { _invoke = target.Show; return null; }
            if (Operation == HideOperation) { _invoke = target.Hide; return null; }
            return $"'{Operation}' needs a component; only 'show' and 'hide' act on the object itself";
        }
        var component = target.Components.FirstOrDefault(c => c.GetType().Name == ComponentType);
        if (component is null) return $"{target.Path} has no component {ComponentType}";
        if (!OperationsOf(component.GetType()).TryGetValue(Operation, out var candidates))
            return $"{ComponentType} has no operation {Operation}";
        foreach (var (m, ps) in candidates)
        {
            if (Argument is null && ps.Length == 0)
            {
                _invoke = () => m.Invoke(component, null);
                return null;
            }
            if (Argument is not null && ps.Length == 1 && TryConvert(Argument, ps[0], out var arg))
            {
                var args = new[] { arg };
                _invoke = () => m.Invoke(component, args);
                return null;
            }
        }
        var wanted = string.Join(" or ", candidates.Select(c => c.Parameters.Length == 0 ? "no argument" : c.Parameters[0].Name));
        var given = Argument is null ? "no argument" : $"a {Argument.GetType().Name} argument";
        return $"{ComponentType}.{Operation} takes {wanted}, the binding gives {given}";
    }

    /// <summary>Makes the call; a binding that does not resolve throws.</summary>
    public void Invoke()
    {
        if (_invoke is null)
        {
            var problem = Resolve();
            if (problem is not null) throw new InvalidOperationException(problem);
        }
        Target?.Scene?.ReportBindingCall(this);
        try
        {
            _invoke!();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    public override string ToString() =>
        $"{Target?.Path ?? "?"}:{ComponentType ?? ""}.{Operation}({Argument})";

    // A scene binds hundreds of calls to a few dozen classes: each class's operations are looked up once.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Callable[]>> Operations = new();

    /// <summary>A public instance method that returns nothing, with its parameter types.</summary>
    private sealed record Callable(MethodInfo Method, Type[] Parameters);

    /// <summary>A class's operations by name.</summary>
    private static Dictionary<string, Callable[]> OperationsOf(Type type) =>
        Operations.GetOrAdd(type, t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.ReturnType == typeof(void))
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(m => new Callable(m, m.GetParameters().Select(p => p.ParameterType).ToArray())).ToArray(),
                StringComparer.Ordinal));

    private static bool TryConvert(object value, Type type, out object? result)
    {
        result = null;
        switch (value)
        {
            case int i when type == typeof(int): result = i; return true;
            case int i when type == typeof(float): result = (float)i; return true;
            case float f when type == typeof(float): result = f; return true;
            case double d when type == typeof(float): result = (float)d; return true;
            case string s when type == typeof(string): result = s; return true;
            case bool b when type == typeof(bool): result = b; return true;
            default: return false;
        }
    }
}
