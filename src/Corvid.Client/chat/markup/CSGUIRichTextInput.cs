using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>An input whose text is made safe for chat markup, with a table of tokens for its owner's use.</summary>
public sealed class CSGUIRichTextInput : Behaviour
{
    public InputField? InputField;
    public string DisplayContent = "";
    public string InputContent = "";

    public Dictionary<string, string> mTextReplace { get; } = [];

    public void AddTextReplace(string key, string value) => mTextReplace[key] = value;

    public void ClearTextReplace() => mTextReplace.Clear();

    public void DOSend()
    {
        DisplayContent = ChatInterface.MakeChatString(InputField.OrNull()?.Content ?? "");
        // What a player types may be meant for one other player alone, so the log has its length and not its words.
        EngineLog.Info($"[chat] the input hands over a line of {DisplayContent.Length} characters");
    }
}
