using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>The box of a notice: a text on a background.</summary>
public sealed class CSGUIChatBoxSys : ChatBubbleBox
{
    public override void SetMessageData(ChatStruct line)
    {
        base.SetMessageData(line);
        if (ChatSettings.Of(line.channelID) is not { } style)
            return;

        text = line.msg;
        ChatField.OrNull()?.Color = style.fullstyle_textcolor;
    }

    /// <summary>A notice's field only moves when it grows to the left.</summary>
    protected override void PlaceField(RectTransform field) { }
}
