using Common;

namespace Framework;

/// <summary>The sender or the partner of a line. Records are pooled, so retain one to keep it.</summary>
public sealed class ChatActorInfo : RefObject
{
    private static readonly Queue<ChatActorInfo> sPool = new();

    public uint actorID { get; set; }
    public ushort actorlevel { get; set; }

    /// <summary>The level as a row shows it: blank while it is not known, as for a partner who has not spoken yet.</summary>
    public string LevelShown =>
        actorlevel == 0 ? "" : actorlevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>With 0, the job serves as the icon.</summary>
    public byte icon { get; set; }

    /// <summary>The VIP marks: whether it is active, then its level.</summary>
    public List<byte> vipinfo { get; } = [];
    public string actorName { get; set; } = "";
    public int serverID { get; set; }
    public bool online { get; set; }

    /// <summary>When the last private line came from this partner, in unscaled seconds.</summary>
    public float newPrivateChat_timeStamp { get; set; }
    public int totalPrivateChat_Count { get; set; }
    public int Job { get; set; }

    /// <summary>Whether the line is a paid broadcast.</summary>
    public bool IsGuangBo { get; set; }

    public byte VipActive => vipinfo.Count > 0 ? vipinfo[0] : default;
    public byte VipLevel => vipinfo.Count > 1 ? vipinfo[1] : default;

    /// <summary>A blank record.</summary>
    public static ChatActorInfo Create() => sPool.TryDequeue(out ChatActorInfo? spare) ? spare : new ChatActorInfo();

    public static ChatActorInfo Create(uint id, string name, int level = 0, byte icon = 0, int serverId = 0)
    {
        ChatActorInfo actor = Create();
        (actor.actorID, actor.actorName, actor.actorlevel, actor.icon, actor.serverID) = (
            id,
            name,
            (ushort)level,
            icon,
            serverId
        );
        return actor;
    }

    /// <summary>A copy that is not taken from the pool, for a line that is sent later.</summary>
    public ChatActorInfo Detached()
    {
        var copy = new ChatActorInfo
        {
            actorID = actorID,
            actorlevel = actorlevel,
            actorName = actorName,
            icon = icon,
            Job = Job,
            online = online,
            serverID = serverID,
        };
        copy.vipinfo.AddRange(vipinfo);
        return copy;
    }

    public void SetVipMarks(params ReadOnlySpan<byte> marks)
    {
        vipinfo.Clear();
        vipinfo.AddRange(marks);
    }

    protected override void DeleteSelf()
    {
        vipinfo.Clear();
        (actorID, actorName, actorlevel, icon, serverID, Job) = (0, "", 0, 0, 0, 0);
        (online, IsGuangBo, newPrivateChat_timeStamp, totalPrivateChat_Count) = (false, false, 0f, 0);
        sPool.Enqueue(this);
    }
}
