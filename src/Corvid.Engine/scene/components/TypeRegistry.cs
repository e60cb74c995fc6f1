using System.Reflection;

namespace CorvidEngine;

/// <summary>Finds the classes that files and scripts name. It knows the engine and every assembly registered with it.</summary>
public static class TypeRegistry
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, List<Type>> TypesByName = [];

    static TypeRegistry() => Register(typeof(TypeRegistry).Assembly);

    /// <summary>Grows with every new assembly, so that what was worked out from the classes can be known as stale.</summary>
    internal static int AssemblyCount => Assemblies.Count;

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

    /// <summary>One new object of every concrete subclass of <typeparamref name="T"/>, in order of their full names.</summary>
    public static List<T> CreateAll<T>()
    {
        lock (Assemblies)
        {
            return
            [
                .. TypesByName
                    .Values.SelectMany(namesakes => namesakes)
                    .Where(typeof(T).IsAssignableFrom)
                    .OrderBy(type => type.FullName, StringComparer.Ordinal)
                    .Select(type => Activator.CreateInstance(type, nonPublic: true))
                    .Cast<T>(),
            ];
        }
    }

    /// <summary>The simple names of the concrete subclasses of <paramref name="baseType"/>, for a fault's hint.</summary>
    public static List<string> NamesOf(Type baseType)
    {
        lock (Assemblies)
        {
            return
            [
                .. TypesByName
                    .Where(pair => pair.Value.Exists(baseType.IsAssignableFrom))
                    .Select(pair => pair.Key)
                    .Order(StringComparer.Ordinal),
            ];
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
