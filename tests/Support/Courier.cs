/*
 * Copies a delegate and all that it captures into another load context, so that it can run there,
 * and later brings the changed state home. Copy translates the type, creates the counterpart,
 * notes the pair in _copies and fills its fields, which leads back to Copy through CarryValue.
 * CarryBack must be called on the same instance after the action has run, since it works from
 * those pairs. Both contexts must load the same build, because types and methods are matched by
 * metadata token.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Game.Tests;

/// <summary>
/// Carries values into another load context. Objects of library types pass as they are; objects of our own types, which
/// the other side knows as different types, are copied field by field. Scene objects and pilots stay behind, as null.
/// </summary>
internal sealed class Courier(AssemblyLoadContext destination)
{
    /// <summary>
    /// DeclaredOnly goes with Lineage, which visits each base type in turn: private fields of a
    /// base are not returned for the derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compared by full name, as the same class loaded in another context is a different Type.
    /// </summary>
    private static readonly HashSet<string?> StayBehind =
        [typeof(Node).FullName, typeof(Component).FullName, typeof(Pilot).FullName];

    /// <summary>
    /// Keyed by reference, so an object reached by two paths stays one object, and two equal
    /// objects stay two.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public Action Carry(Action action) => (Action)Copy(action);

    /// <summary>Writes what has become of the copies into their originals.</summary>
    public void CarryBack(AssemblyLoadContext home)
    {
        var back = new Courier(home);
        foreach (var (original, copy) in _copies)
        {
            // All pairs are entered in reverse before anything is filled. A field that points to a
            // copy then finds its original, and only objects created on the other side get new
            // counterparts at home.
            back._copies[copy] = original;
        }

        foreach (var (original, copy) in _copies)
        {
            back.Fill(original, copy);
        }
    }

    private object? CarryValue(object? value) =>
        value is null || Lineage(value.GetType()).Any(type => StayBehind.Contains(type.FullName)) ? null : Copy(value);

    private object Copy(object value)
    {
        if (_copies.TryGetValue(value, out var known))
        {
            return known;
        }

        if (value is Type named)
        {
            return Translate(named);
        }

        if (value is Delegate call)
        {
            // Each call of a multicast delegate is rebound by itself. Combine skips those that
            // came back null, and if none is left the original delegate is returned.
            return Delegate.Combine([.. call.GetInvocationList().Select(Rebind)]) ?? call;
        }

        var type = Translate(value.GetType());
        // An unchanged type means a library type, passed by reference. A List of one of our own
        // types does change, and is copied.
        if (type == value.GetType())
        {
            return value;
        }

        var copy = value is Array array
            ? Array.CreateInstanceFromArrayType(type, array.Length)
            : RuntimeHelpers.GetUninitializedObject(type);
        // Noted before it is filled, so that an object which refers back to itself finds its copy
        // and the recursion ends. No constructor has run on it.
        _copies[value] = copy;
        Fill(copy, value);
        return copy;
    }

    private void Fill(object target, object source)
    {
        if (source is Array items)
        {
            for (var i = 0; i < items.Length; i++)
            {
                ((Array)target).SetValue(CarryValue(items.GetValue(i)), i);
            }

            return;
        }
        // Fields are paired by position, which holds because both sides list them in the order of
        // their metadata tokens.
        foreach (var (from, to) in Fields(source).Zip(Fields(target)))
        {
            to.SetValue(target, CarryValue(from.GetValue(source)));
        }
    }

    private Delegate? Rebind(Delegate call)
    {
        var target = CarryValue(call.Target);
        // A call whose target stayed behind is dropped. A static method has no target to begin
        // with, so it is kept.
        if (call.Method.DeclaringType is not { } owner || (target is null && call.Target is not null))
        {
            return null;
        }

        var method = Translate(owner).GetMethods(Declared | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == call.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
        {
            method = method.MakeGenericMethod([.. call.Method.GetGenericArguments().Select(Translate)]);
        }

        return method.CreateDelegate(Translate(call.GetType()), target);
    }

    private Type Translate(Type type)
    {
        if (type.IsSZArray && type.GetElementType() is { } element)
        {
            return Translate(element).MakeArrayType();
        }

        if (type.IsConstructedGenericType)
        {
            // For a List of one of our types, List itself stays the same and only its argument is
            // translated.
            return Translate(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Translate)]);
        }

        return Isolation.IsOwn(type.Assembly) && !type.IsArray
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }

    private static IEnumerable<FieldInfo> Fields(object value) =>
        Lineage(value.GetType()).SelectMany(type => type.GetFields(Declared).OrderBy(field => field.MetadataToken));

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }
}
