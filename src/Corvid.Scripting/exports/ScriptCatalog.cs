namespace Corvid.Scripting;

/// <summary>Everything that one assembly exports. The generator builds it: the client's is <c>Corvid.Client.ClientExports.Catalog</c>.</summary>
public sealed class ScriptCatalog(ScriptCatalog.Export[] exports, ScriptCatalog.Bridge[] bridges)
{
    public IReadOnlyList<Export> Exports => exports;

    public IReadOnlyList<Bridge> Bridges => bridges;

    /// <summary>Registers the types and delegate constructors of one start-up step, or of all.</summary>
    public void Bind(LuaState state, int? step = null)
    {
        foreach (Export export in exports.Where(each => each.Step == (step ?? each.Step)))
        {
            if (export.Lazy)
                state.AddPreload(export.Module, export.Name, export.Type, export.Register);
            else
                state.InModule(export.Module, export.Register);
        }

        foreach (Bridge bridge in bridges)
        {
            if (bridge.Module is not null && bridge.Step == (step ?? bridge.Step))
                state.InModule(bridge.Module, _ =>
                {
                    if (bridge.Constructor is { } constructor)
                        state.RegisterFunction(bridge.Name, constructor, LuaResults.One);
                    else
                        state.RegisterDelegateConstructor(bridge.Name, bridge.Type);
                });
        }
    }

    /// <summary>An exported type and its registration unit.</summary>
    public sealed record Export(Type Type, string Module, string Name, int Step, bool Lazy, Action<LuaState> Register);

    /// <summary>A bridged delegate type. One that only appears in exported members has no module, and so no constructor.</summary>
    public sealed record Bridge(Type Type, string? Module, string Name, int Step, LuaDelegateCreator Creator)
    {
        /// <summary>Gives the binding the type's own check and push, in place of the ones it would make for itself.</summary>
        internal Action? InstallConversion { get; private init; }

        public static Bridge Of<T>(
            string? module,
            string name,
            int step,
            LuaDelegateCreator creator,
            Func<LuaStack, int, bool> check,
            Action<LuaStack, T> push,
            LuaRawFunction? constructor
        )
            where T : Delegate =>
            new(typeof(T), module, name, step, creator)
            {
                InstallConversion = () => LuaConverter.Register(new DelegateConverter<T>(check, push)),
                Constructor = constructor,
            };

        /// <summary>What scripts call under the type's dotted name.</summary>
        internal LuaRawFunction? Constructor { get; private init; }
    }
}
