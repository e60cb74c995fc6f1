using System.Runtime.CompilerServices;

namespace CorvidEngine;

/// <summary>Where a behaviour stands in each <see cref="HookList"/>, so that it can leave without a search.</summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int _slot;
}
