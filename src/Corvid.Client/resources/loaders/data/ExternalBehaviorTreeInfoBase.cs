namespace Loaders;

/// <summary>What a tools' list may say of a behaviour tree besides its name; the game sets neither.</summary>
public class ExternalBehaviorTreeInfoBase
{
    public string editor_desc = "";
    public string tag = "";
}
