using System.Runtime.CompilerServices;

namespace Corvid.Testing;

/// <summary>
/// Checks the copies of the system's assemblies before any test of this assembly runs, whatever its base, so that no
/// choice of tests can run old code.
/// </summary>
internal static class BuiltCopiesCheck
{
#pragma warning disable CA2255 // A test assembly is loaded only by its runner, which is who must be stopped.
    [ModuleInitializer]
    internal static void Run() => BuiltCopies.Check();
#pragma warning restore CA2255
}
