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
        EngineLog.Info(DisplayContent);
    }
}
