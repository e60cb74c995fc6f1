/*
 * Holds the full description of another player, filled by one pass of Parse over the packet.
 * Unlike the WireRecord types it has no Create, so a caller makes the instance and then calls
 * Parse. Parse assigns every field, in the order in which the fields are declared, and ends with
 * two lists that each follow their own length byte.
 */
namespace NetWorkUnit;

/// <summary>Another player who has come into view.</summary>
public sealed class OtherPlayerStruct
{
    public int id;
    public long handle;
    public byte isTeleported;
    public int x;
    public int y;
    public int tx;
    public int ty;
    public int modelid;
    public ulong hp;
    public uint mp;
    public ulong maxHP;
    public uint maxMP;
    public ushort moveSpeed;
    public byte gender;
    public byte job;
    public byte level;
    public int weaponModel;
    public int mountModel;
    public int wingEffect;
    public int weaponType;
    public int social;
    public ushort icon;
    public ushort attackSpeed;
    public uint fightValue;
    public ushort dir;
    public uint state;
    public uint playerState;
    public uint stand;
    public byte campID;
    public int campTitleID;
    public int VIPAndPK;
    public int teamID;
    public int QQInfo;
    public uint hatEffect;
    public int jingjieTitle;
    public int strEffID;
    public int gemEffID;
    public ushort usingSkill;
    public byte usingSkillLevel;
    public int usingSkillTimeleft;
    public int rapidSpeed;
    public int serverid;
    public int nameColor;
    public string name = "";
    /// <summary>
    /// Parse keeps the two list lengths as fields; code that changes buffs or effs later must
    /// update them itself.
    /// </summary>
    public byte buffcount;
    public byte effcount;
    public List<otherPlayerbufferStruct> buffs = [];
    public List<effectStruct> effs = [];

    /// <summary>Reads the fields in wire order into this record.</summary>
    public void Parse(NetPacket np)
    {
        // Each read moves the packet on, so a read left out, added or given another width would
        // shift all the values after it.
        id = np.ReadInt();
        handle = np.ReadInt64();
        isTeleported = np.ReadByte();
        x = np.ReadInt();
        y = np.ReadInt();
        tx = np.ReadInt();
        ty = np.ReadInt();
        modelid = np.ReadInt();
        hp = np.ReadUInt64();
        mp = np.ReadUInt();
        maxHP = np.ReadUInt64();
        maxMP = np.ReadUInt();
        moveSpeed = np.ReadUShort();
        gender = np.ReadByte();
        job = np.ReadByte();
        level = np.ReadByte();
        weaponModel = np.ReadInt();
        mountModel = np.ReadInt();
        wingEffect = np.ReadInt();
        weaponType = np.ReadInt();
        social = np.ReadInt();
        icon = np.ReadUShort();
        attackSpeed = np.ReadUShort();
        fightValue = np.ReadUInt();
        dir = np.ReadUShort();
        state = np.ReadUInt();
        playerState = np.ReadUInt();
        stand = np.ReadUInt();
        campID = np.ReadByte();
        campTitleID = np.ReadInt();
        VIPAndPK = np.ReadInt();
        teamID = np.ReadInt();
        QQInfo = np.ReadInt();
        hatEffect = np.ReadUInt();
        jingjieTitle = np.ReadInt();
        strEffID = np.ReadInt();
        gemEffID = np.ReadInt();
        usingSkill = np.ReadUShort();
        usingSkillLevel = np.ReadByte();
        usingSkillTimeleft = np.ReadInt();
        rapidSpeed = np.ReadInt();
        serverid = np.ReadInt();
        nameColor = np.ReadInt();
        name = np.ReadString();
        // The length has to be read before the list that uses it; 3 here means that three
        // otherPlayerbufferStruct records follow.
        buffcount = np.ReadByte();
        buffs = np.ReadList(buffcount, otherPlayerbufferStruct.Create);
        // This byte lies after the last buff, so it can't be read together with buffcount.
        effcount = np.ReadByte();
        effs = np.ReadList(effcount, effectStruct.Create);
    }
}
