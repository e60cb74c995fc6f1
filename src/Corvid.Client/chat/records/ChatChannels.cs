namespace Framework;

/// <summary>The channels that have rules of their own, as the plain numbers that scripts and settings use.</summary>
public static class ChatChannels
{
    public const int System = (int)eChatChannel.eSystem;
    public const int World = (int)eChatChannel.eWorld;
    public const int Team = (int)eChatChannel.eTeam;
    public const int Guild = (int)eChatChannel.eGuild;
    public const int Private = (int)eChatChannel.ePrivate;
    public const int Map = (int)eChatChannel.eMap;
    public const int Vip = (int)eChatChannel.eVIP;
    public const int All = (int)eChatChannel.eAll;

    /// <summary>The line to the customer service, which is sent over HTTP.</summary>
    public const int CustomerService = 10;
}
