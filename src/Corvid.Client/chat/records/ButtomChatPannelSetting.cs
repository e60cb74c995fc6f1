namespace Framework;

/// <summary>Whether the bottom panel shows a channel.</summary>
public sealed record ButtomChatPannelSetting(int ChannelIndex, bool IsShow);
