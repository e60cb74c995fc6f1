namespace CSGUI;

/// <summary>A window that shows chat in a list.</summary>
public interface ChatUIInterface
{
    CSGUIChatBoxList? ChatBoxList { get; }
}
