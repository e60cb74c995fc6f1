using System.Collections;
using System.Diagnostics;
using Corvid.Client;
using Lua;

/// <summary>
/// Registers the exported API with a state. Each entry declares itself, in a file of its own below this folder; the
/// constructors of the bridged callback types are generated into this class.
/// </summary>
public static partial class LuaBinder
{
    /// <summary>The step of the hand-written functions of module <c>CS</c>, which follow the delegate bridge.</summary>
    public const int HostStep = 3;

    /// <summary>Works in two steps, a frame apart.</summary>
    public static IEnumerable Bind(LuaState state)
    {
        long start = Stopwatch.GetTimestamp();
        DataPropReader.RegisterConverters();
        LuaConverter.Register(new ShaderPropertyConverter());
        ClientExports.Catalog.Bind(state, 1);
        yield return null;

        ClientExports.Catalog.Bind(state, 2);
        EngineLog.Info($"Register lua type cost time: {(float)Stopwatch.GetElapsedTime(start).TotalSeconds}");
    }

    public static void BindHostFunctions(LuaState state) => ClientExports.Catalog.Bind(state, HostStep);
}
