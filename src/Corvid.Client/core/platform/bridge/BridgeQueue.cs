using System.Collections.Concurrent;

namespace Helpers;

/// <summary>Calls from the Java side's threads, each a function name and a JSON text, waiting for the main thread.</summary>
internal sealed class BridgeQueue : ConcurrentQueue<(string Function, string Json)>;
