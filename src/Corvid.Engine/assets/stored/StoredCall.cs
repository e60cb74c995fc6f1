/*
 * Binds listeners written in JSON to methods of engine objects and calls them through reflection.
 * ReadAll empties the signal's stored listeners, then has Read resolve the target, choose an
 * overload and convert the constant for each entry. The signal holds the Invoke method of the
 * resulting record, which passes on either the constants or the event's values. ObjectCopier finds
 * these records again through the delegate's Target, so a listener must stay bound directly to a
 * StoredCall.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace CorvidEngine;

/// <summary>
/// A listener that a file has bound to a public method or property of an object. <paramref name="Place"/> is where the
/// file binds it, as its faults name it.
/// </summary>
internal sealed record StoredCall(EngineObject Target, MethodInfo Method, object?[]? Constants, string Place)
    : INamedCallback
{
    // As the file writes it, so that a failure can be looked up there.
    public string CallbackName =>
        $"{Target.GetType().Name}.{Method.Name}({string.Join(", ", (Constants ?? []).Select(Describe))}) at {Place}";

    /// <summary>Replaces the signal's stored listeners with one call or a list of them.</summary>
    public static SignalBase ReadAll(StoredValue value, SignalBase signal)
    {
        signal.RemoveStoredListeners();
        Type[] eventTypes = EventTypesOf(signal.GetType());
        List<StoredValue> calls = value.Kind switch
        {
            JsonValueKind.Null => [],
            JsonValueKind.Array => value.Items(),
            _ => [value],
        };
        foreach (StoredValue call in calls)
        {
            // A fault in one entry is reported at that entry, and the others are still bound.
            try
            {
                signal.AddStoredListener(Read(call, eventTypes).Invoke);
            }
            catch (AssetException error)
            {
                call.Fault(error.Message);
            }
        }
        return signal;
    }

    /// <summary>Without constants, the method takes the event's first value, or its first two.</summary>
    public void Invoke(object? first, object? second)
    {
        // Null constants and an empty array differ: null passes the event's values, while an empty
        // array calls a method without parameters.
        object?[] arguments = Constants ?? (Method.GetParameters().Length == 2 ? [first, second] : [first]);
        // A call on a target that is no longer alive is skipped silently. DoNotWrapExceptions lets
        // an exception from the method come out as itself, not inside a TargetInvocationException.
        if (Target.IsAlive())
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static StoredCall Read(StoredValue value, Type[] eventTypes)
    {
        if (
            value.Kind == JsonValueKind.Object
            && value.Members().Exists(member => member.Key is not ("call" or "with"))
        )
            throw new AssetException("A listener has only \"call\" and \"with\".");

        string text = (value.Member("call") ?? value).As("");
        int dot = text.LastIndexOf('.');
        if (dot < 0)
            throw new AssetException("A listener is written \"place@Class.Method\".");

        EngineObject target = value.Scope.Resolve(text[..dot], typeof(EngineObject));
        string name = text[(dot + 1)..];
        string place = $"{value.Scope.FileName}: {value.Path}";
        // A property is bound through its setter, so "Volume" also finds set_Volume. Generic
        // methods are passed over because they cannot be invoked without type arguments.
        MethodInfo[] methods = Array.FindAll(
            target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public),
            method => (method.Name == name || method.Name == "set_" + name) && !method.IsGenericMethod
        );

        if (value.Member("with") is { } constant)
        {
            // The first one-parameter overload that suits the constant wins. The constant is
            // converted once, here, so each call passes the same object.
            if (Taking(type => Suits(constant, StoredType.Of(type))) is { } method)
                return new StoredCall(
                    target,
                    method,
                    [ValueReader.Read(constant, method.GetParameters()[0].ParameterType, null)],
                    place
                );
        }
        else if (Array.Find(methods, TakesEventValues) is { } method)
        {
            // This is tried before a method without parameters, so the event's values are passed
            // on when the name has both overloads.
            return new StoredCall(target, method, null, place);
        }
        else if (Array.Find(methods, each => each.GetParameters() is []) is { } plain)
        {
            return new StoredCall(target, plain, [], place);
        }
        throw new AssetException($"{target.GetType().Name} has no public method '{name}' that can be called this way.");

        // Past the event's last value ElementAtOrDefault gives null, which no parameter type
        // accepts, so a two-parameter method never matches an event with one value.
        bool TakesEventValues(MethodInfo method) =>
            method.GetParameters() is { Length: 1 or 2 } parameters
            && parameters.All(each =>
                each.ParameterType.IsAssignableFrom(eventTypes.ElementAtOrDefault(each.Position))
            );

        MethodInfo? Taking(Func<Type, bool> fits) =>
            Array.Find(methods, each => each.GetParameters() is [var only] && fits(only.ParameterType));
    }

    private static string Describe(object? constant) =>
        constant switch
        {
            null => "null",
            string text => $"\"{text}\"",
            EngineObject named => named.Name,
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => constant.ToString() ?? "",
        };

    /// <summary>
    /// Compares only the kind of the JSON with the parameter: 5 suits int, float or an enum but not
    /// bool, and text suits any storable type that is not primitive.
    /// </summary>
    private static bool Suits(StoredValue constant, StoredType type) =>
        type.Kind != StoredKind.None
        && constant.Kind switch
        {
            JsonValueKind.True or JsonValueKind.False => type.Type == typeof(bool),
            JsonValueKind.Number => type.Type.IsValueType && type.Type != typeof(bool),
            _ => !type.Type.IsPrimitive,
        };

    /// <summary>
    /// Climbs to the class directly below SignalBase, whose type arguments are the event's, so that
    /// a subclass of a generic signal works as well.
    /// </summary>
    private static Type[] EventTypesOf(Type? signal) =>
        signal is null ? []
        : signal.BaseType == typeof(SignalBase) ? signal.GenericTypeArguments
        : EventTypesOf(signal.BaseType);
}
