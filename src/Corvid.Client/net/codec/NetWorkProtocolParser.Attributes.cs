using ConfigData;
using Framework;
using GameLogic;
using PoolSystem;

namespace NetWorkUnit;

// The five messages that bring an entity into view. They fill a bag without change events.
public sealed partial class NetWorkProtocolParser
{
    private const int PlayerFixedParameters = 4;

    /// <summary>Reads one value and stores it under the attribute id that the parameter's count gives.</summary>
    public static void SetAttr(EntityAttribute attr, ProtocelParams arg, NetPacket packet)
    {
        AttributeValue? value = arg.type switch
        {
            eDataType.Bool => new(packet.ReadBool() ? 1 : 0),
            eDataType.Char => new((int)packet.ReadSByte()),
            eDataType.UChar => new((int)packet.ReadByte()),
            eDataType.Short => new((int)packet.ReadShort()),
            eDataType.UShort => new((int)packet.ReadUShort()),
            eDataType.Int => new(packet.ReadInt()),
            eDataType.UInt => new(packet.ReadUInt()),
            eDataType.Int64 => new(packet.ReadInt64()),
            eDataType.UInt64 => new(packet.ReadUInt64()),
            eDataType.Float => new(packet.ReadFloat()),
            eDataType.String => new(packet.ReadString()),
            _ => null,
        };
        if (value is { } read)
            attr._data[arg.count] = read;
    }

    /// <summary>
    /// Moves what follows a backslash in the name to the postfix. Anything after a second one is dropped. The name is
    /// plain text, cut to what a name plate shows, wherever it is shown.
    /// </summary>
    public static void ParesEntityName(entity_attr attr)
    {
        if (attr.name.Split('\\') is [var name, var postfix, ..])
            (attr.name, attr.entity_name_postfix) = (name, ChatText.BoundName(postfix));
        attr.name = ChatText.BoundName(attr.name);
    }

    /// <summary>True for an attribute message, whether or not it could be decoded.</summary>
    public bool ParseAttr(int sid, int pid, NetPacket packet)
    {
        _isRefused = false;
        switch (sid, pid)
        {
            case (0, 2):
                NonPlayerRecvAttr(sid, pid, packet, notbuff: false, input_type: -1, name: null);
                return true;
            case (0, 3):
                PlayerRecvAttr(sid, pid, packet);
                return true;
            case (0, 4):
                OtherPlayerRecvAttr(sid, pid, packet, notbuff: false);
                return true;
            case (0, 52):
                NonPlayerRecvAttr(sid, pid, packet, notbuff: true, (int)eEntityType.TYPE_HUMAN_MONSTER, name: null);
                return true;
            case (15, 2):
                NonPlayerRecvAttr(sid, pid, packet, notbuff: true, (int)eEntityType.TYPE_DROP_ITEM_CLIENT, "dropitem");
                return true;
            default:
                return false;
        }
    }

    /// <summary>A type of 0 or more, and a name that is not null, replace the message's own.</summary>
    public monster_attr? NonPlayerRecvAttr(
        int sid,
        int pid,
        NetPacket packet,
        bool notbuff,
        int input_type,
        string? name
    )
    {
        if (ReadPooledBag<monster_attr>(nameof(NonPlayerRecvAttr), sid, pid, packet, notbuff) is not { } attr)
            return null;
        if (LeavesUnseen(attr) || IsRefused(attr, packet))
            return null;
        if (input_type >= 0)
            attr.type = input_type;
        if (name is not null)
            attr.name = name;

        if (CommonConfigModel.GetEntityscriptoptions(attr.type) is not { } options)
            EngineLog.Error($"unknown entity type {attr.type}");
        else if (options.createEntityInLua)
        {
            if (
                attr.type == (int)eEntityType.TYPE_PET
                && GameState.PlayerAvatarModel.Instance().Attributes is not null
                && attr.owner == GameState.PlayerAvatarModel.Instance().PlayerHandle
            )
                attr.type = (int)eEntityType.TYPE_PLAYER_PET;
            ParesEntityName(attr);
            CallScripts(sid, pid, attr);
        }
        else if (EntityManager.hasInstance)
            EntityManager.SpawnAndAddCreature(
                EntityManager.CreateNonPlayer(attr),
                attr,
                attr.type,
                EntityManager.KeepTeam
            );
        return attr;
    }

    public void PlayerRecvAttr(int sid, int pid, NetPacket packet)
    {
        if (_info.Received(sid, pid) is not { } message)
            EngineLog.Error($"NonPlayerRecvAttr not sid {sid} pid {pid}");
        else if (ParsePlayerRecvAttr(message, packet) is not { } attr)
            EngineLog.Error($"NonPlayerRecvAttr error sid {sid} pid {pid}");
        else
        {
            ParesEntityName(attr);
            CallScripts(sid, pid, attr);
        }
    }

    public void OtherPlayerRecvAttr(int sid, int pid, NetPacket packet, bool notbuff)
    {
        if (
            ReadPooledBag<actor_attr>(nameof(OtherPlayerRecvAttr), sid, pid, packet, notbuff) is not { } attr
            || LeavesUnseen(attr)
            || IsRefused(attr, packet)
        )
            return;
        ParesEntityName(attr);
        if (!EntityManager.hasInstance || EntityManager.Instance.CanEntityCreate(attr))
            CallScripts(sid, pid, attr);
    }

    /// <summary>False when the message has no type table. An absent attribute ends the message, its buffs and effects included.</summary>
    public bool ParseNonPlayerRecvAttr(PFunction f, NetPacket packet, EntityAttribute attr, bool notbuff)
    {
        if (!_info.attrstruct_typelookup.TryGetValue(f.name, out attr._typelookup))
            return false;

        foreach (ProtocelParams parameter in f.args)
        {
            if (parameter.subtype == eDataType.EndOfAttr)
                break;
            bool? present = parameter.IsPresentFor(
                parameter.condition_args is { } compared ? attr.GetInt(compared.index) : 0
            );
            if (present is null)
                EngineLog.Error("condition error");
            if (present != true)
                return true;
            SetAttr(attr, parameter, packet);
        }

        if (notbuff)
            return true;
        for (int left = packet.ReadByte(); left > 0; left--)
            attr.buffs.Add(otherPlayerbufferStruct.Create(packet));
        for (int left = packet.ReadByte(); left > 0; left--)
            attr.effs.Add(effectStruct.Create(packet));
        return true;
    }

    public actor_attr? ParsePlayerRecvAttr(PFunction f, NetPacket packet)
    {
        if (_attrLookup.GetValueOrDefault(f.name) is not { typelookup: { } types } structure)
        {
            EngineLog.Error($"ParsePlayerRecvAttr unable to find {f.name}");
            return null;
        }

        var attr = new actor_attr { typelookup = types, handle = packet.ReadInt64() };
        packet.ReadUShort();
        foreach (ProtocelParams parameter in structure.args)
            SetAttr(attr, parameter, packet);
        attr.name = packet.ReadString();
        foreach (ProtocelParams parameter in f.args.Skip(PlayerFixedParameters))
            SetAttr(attr, parameter, packet);
        return attr;
    }

    private T? ReadPooledBag<T>(string decoder, int sid, int pid, NetPacket packet, bool notbuff)
        where T : entity_attr, new()
    {
        if (_info.Received(sid, pid) is not { } message)
        {
            EngineLog.Error($"{decoder} not sid {sid} pid {pid}");
            return null;
        }

        T attr = ContainerObjectPoolManager.Instance.Alloc<T>();
        if (ParseNonPlayerRecvAttr(message, packet, attr, notbuff))
            return attr;
        EngineLog.Error($"{decoder} error sid {sid} pid {pid}");
        ContainerObjectPoolManager.Instance.Free(attr);
        return null;
    }

    // A refused entity costs next to nothing, so its message does not end the frame's delivery: a flood of them passes
    // in a few frames, and the messages behind it are not kept waiting.
    private bool _isRefused;

    // Nothing holds a refused bag, so it goes back to its pool at once: a flood at the limit then costs no garbage. Its
    // message is kept by the receive queue, to bring the entity into view once the registry has room.
    private bool IsRefused(entity_attr attr, NetPacket packet)
    {
        _isRefused = EntityManager.hasInstance && EntityManager.Instance.RefusesEntity(attr);
        if (_isRefused)
            NetPoolManager.Instance().KeepRefusedArrival(packet.GetData().AsSpan(0, packet.PackageLength), attr.handle);
        if (_isRefused)
            ContainerObjectPoolManager.Instance.Free(attr);
        return _isRefused;
    }

    // A server may bring an entity into view and take it out again faster than the client shows one entity a frame. The
    // entity would leave before anyone saw it, so it is not made and its message costs no frame; its leave still comes,
    // and removes whatever held the handle before. Where the scripts take the leave message, they decide. Nothing
    // holds the bag of an entity passed over, so it goes back to its pool.
    private bool LeavesUnseen(entity_attr attr)
    {
        _isRefused =
            _info.Received(WaitingLeaves.LeaveSystem, WaitingLeaves.LeaveMessage) is null
            && NetPoolManager.Instance().IsLeaveWaiting(attr.handle);
        if (_isRefused)
            ContainerObjectPoolManager.Instance.Free(attr);
        return _isRefused;
    }

    private void CallScripts(int sid, int pid, entity_attr attr)
    {
        if (_OnRecvPacket is not { IsLive: true } receiver)
            return;
        using LuaCall call = receiver.Begin();
        call.Push(sid)
            .Push(pid)
            .Push(attr.handle)
            .Push(attr.name)
            .Push(attr.id)
            .Push(attr.type)
            .Push(attr)
            .Push(attr.handle.ToString())
            .Run();
    }
}
