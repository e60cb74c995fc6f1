namespace Lua;

// TODO(facades): the rest of the facade.
/// <summary>The scripts' door to the entities.</summary>
public static partial class EntityInterface
{
    private const int DefaultOtherPlayerSwitchPriority = 1000;

    static EntityInterface() => Engine.Stopped += () => OtherPlayerSwitchPriority = DefaultOtherPlayerSwitchPriority;

    /// <summary>Where other players rank when the main player cycles its targets.</summary>
    public static int OtherPlayerSwitchPriority { get; set; } = DefaultOtherPlayerSwitchPriority;
}
