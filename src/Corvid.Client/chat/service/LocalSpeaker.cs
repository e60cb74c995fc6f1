using GameState;
using NetWorkUnit;

namespace Framework;

/// <summary>The local player as the chat sees them. Without one, every number is 0.</summary>
internal static class LocalSpeaker
{
    public static bool Exists => Attributes is not null;
    public static uint Id => (uint)(Attributes?.id ?? 0);
    public static int Level => Attributes?.level ?? 0;
    public static int ServerId => Attributes?.serverid ?? 0;
    public static string Name => PlayerAvatarControl.PlayerAvatar.OrNull()?.EntityName ?? "";

    private static actor_attr? Attributes =>
        PlayerAvatarControl.HasPlayer ? PlayerAvatarModel.Instance().Attributes : null;

    public static bool Is(ChatActorInfo actor) => Exists && actor.actorID == Id;

    /// <summary>A new sender record with the player's present details.</summary>
    public static ChatActorInfo Describe() => Refresh(ChatActorInfo.Create(Id, Name, serverId: ServerId));

    /// <summary>Brings the details that change in play up to date: level, icon, job and the two VIP marks.</summary>
    public static ChatActorInfo Refresh(ChatActorInfo actor)
    {
        actor.actorlevel = (ushort)Level;
        if (Attributes is { } player)
        {
            (actor.icon, actor.Job) = ((byte)player.icon, (byte)player.job);
            actor.SetVipMarks((byte)player.vipActive, (byte)player.qqVIP);
        }
        return actor;
    }
}
