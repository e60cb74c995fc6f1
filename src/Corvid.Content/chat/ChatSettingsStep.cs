using CorvidEngine;
using Framework;

namespace Corvid.Content.Chat;

/// <summary>Turns a ".chat.json", the limits of a line and the channels by number, into the file that the client reads.</summary>
internal sealed class ChatSettingsStep : ContentStep
{
    public override string[] Endings => [".chat.json"];

    public override void Build(SourceFile source)
    {
        var settings = new ChatSettings
        {
            InputLimit = source.Json.Member("MaxInput")?.As(0) ?? ChatSettings.DefaultInputLimit,
            EmoteLimit = source.Json.Member("MaxEmot")?.As(0) ?? ChatSettings.DefaultEmoteLimit,
            flags = NumberedMembers.Read(source, "Flags", 0).ToDictionary(),
            crown = NumberedMembers.Read(source, "Crown", 0).ToDictionary(),
            channel_settings = NumberedMembers.Read(source, "Channels", new ChatSettings.Chat_requirement()),
        };
        source.Emit(".bytes", settings.Encode());
    }
}
