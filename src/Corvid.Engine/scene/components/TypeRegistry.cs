using System.Reflection;

namespace CorvidEngine;

/// <summary>Finds the classes that files and scripts name. It knows the engine and every assembly registered with it.</summary>
public static class TypeRegistry
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, List<Type>> TypesByName = [];

    static TypeRegistry() => Register(typeof(TypeRegistry).Assembly);

    public static void Register(Assembly assembly)
    {
        lock (Assemblies)
        {
            if (!Assemblies.Add(assembly))
                return;

            foreach (
                Type type in assembly
                    .GetTypes()
                    .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            )
            {
                TypesByName.TryAdd(type.Name, []);
                TypesByName[type.Name].Add(type);
            }
        }
    }

    /// <summary>The concrete subclass of <paramref name="baseType"/> with a full name, or the only one with a simple name.</summary>
    public static Type? Find(string name, Type baseType)
    {
        lock (Assemblies)
        {
            if (!TypesByName.TryGetValue(name[(name.LastIndexOfAny(['.', '+']) + 1)..], out List<Type>? namesakes))
                return null;

            List<Type> fitting = namesakes.FindAll(baseType.IsAssignableFrom);
            return fitting.Find(type => type.FullName == name)
                ?? (fitting is [var only] && only.Name == name ? only : null);
        }
    }
}
