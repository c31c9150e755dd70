using System.Reflection;

namespace Engine;

/// <summary>
/// Something on the other side of the <see cref="Bridge"/>, whose public methods are called by name. Names match in any case,
/// so that each side keeps its own style. Arguments must have exactly the parameters' types.
/// </summary>
public sealed class BridgeObject
{
    private readonly Dictionary<string, Method> _methods = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _name;

    public BridgeObject(object target, string? name = null)
    {
        _name = name ?? target.GetType().Name;
        Include(target);
    }

    /// <exception cref="MissingMethodException">No method has this name and takes these arguments.</exception>
    public void Call(string method, params ReadOnlySpan<object?> arguments) => Call<object?>(method, arguments);

    /// <inheritdoc cref="Call(string, ReadOnlySpan{object?})"/>
    public T Call<T>(string method, params ReadOnlySpan<object?> arguments)
    {
        if (!_methods.TryGetValue(method, out var found) || !found.Takes(arguments))
        {
            throw new MissingMethodException(_name, method);
        }

        return (T)found.Invoke(arguments)!;
    }

    internal static object? Invoke(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    internal void Include(object target)
    {
        foreach (var info in target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            Type[] parameters = [.. info.GetParameters().Select(p => p.ParameterType)];
            _methods[info.Name] = new Method(target, MethodInvoker.Create(info), parameters);
        }
    }

    /// <summary>
    /// A method with its invoker, which takes a few arguments without an array and, like the call above, wraps no exception.
    /// </summary>
    private sealed record Method(object Target, MethodInvoker Invoker, Type[] Parameters)
    {
        public object? Invoke(ReadOnlySpan<object?> arguments) => arguments.Length switch
        {
            0 => Invoker.Invoke(Target),
            1 => Invoker.Invoke(Target, arguments[0]),
            2 => Invoker.Invoke(Target, arguments[0], arguments[1]),
            3 => Invoker.Invoke(Target, arguments[0], arguments[1], arguments[2]),
            4 => Invoker.Invoke(Target, arguments[0], arguments[1], arguments[2], arguments[3]),
            _ => Invoker.Invoke(Target, arguments.ToArray()),
        };

        public bool Takes(ReadOnlySpan<object?> arguments)
        {
            var fits = arguments.Length == Parameters.Length;
            for (var i = 0; fits && i < arguments.Length; i++)
            {
                fits = arguments[i] is { } argument ? argument.GetType() == Parameters[i] : !Parameters[i].IsValueType;
            }

            return fits;
        }
    }
}
