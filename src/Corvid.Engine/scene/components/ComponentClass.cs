using System.Collections.Concurrent;
using System.Reflection;

namespace CorvidEngine;

/// <summary>What the engine needs to know of a component class, worked out once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private ComponentClass(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(requires => requires.Component)];
        HookLists = [.. Hooks.All.Where(list => Overrides(type, list.HookName))];
    }

    public int Order { get; }
    public Type[] Required { get; }

    /// <summary>The per-frame hooks that the class overrides; it costs nothing in the others.</summary>
    public HookList[] HookLists { get; }

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static each => new ComponentClass(each));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Behaviour);
}
