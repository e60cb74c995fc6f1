using ConfigData;
using Corvid.Scripting;
using CorvidCommon;

namespace NetWorkUnit;

/// <summary>
/// The codec between packets and script values. It is the connection manager's first-chance receiver: a message that the
/// protocol description lists goes to the script function "OnRecvPacket", and never to a native handler.
/// </summary>
public sealed partial class NetWorkProtocolParser : Singleton<NetWorkProtocolParser>
{
    public const string cDataPath = "config/protocol/protocols.bytes";

    /// <summary>A message with more parameters than this reaches the scripts as one table.</summary>
    public const int readunpackcount = 5;

    /// <summary>The most messages that bring entities into view handled in one frame.</summary>
    public const int MaxAttributeMessagesPerFrame = 16;

    /// <summary>The milliseconds that such messages may take in one frame; the one that spends them ends its delivery.</summary>
    public const int AttributeSlice = 4;

    /// <summary>
    /// How many times as many a frame takes in while more than a quarter of the receive queue waits: a crowd that the
    /// server keeps moving would otherwise fill the queue on a slow machine, and a full queue ends the link.
    /// </summary>
    public const int CatchUpScale = 4;

    // The frame whose attribute messages are counted, how many it has handled and the time they took.
    private int _attributeFrame = -1;
    private int _attributesInFrame;
    private int _attributeMilliseconds;

    /// <summary>What a switch adds to its argument to get a structure's id.</summary>
    public const int STRUCT_RECV_PREFIX = 10000;

    // Free blocks, for the main thread only.
    private static readonly Stack<DataBlock> _pool = [];

    // The loaded description's own maps, taken over by each load.
    internal Dictionary<string, PFunction> _structLookup = [];
    internal Dictionary<int, PFunction> _int_structLookup = [];
    internal Dictionary<string, PFunction> _attrLookup = [];
    internal Dictionary<string, PFunction> _variableLookup = [];
    internal Dictionary<int, PFunction> _int_variableLookup = [];

    /// <summary>The last UChar or UShort written: an array without a fixed length is left out while this is 0.</summary>
    internal ushort _lastwritecount;

    private NetWorkProtocolInfo _info = new();

    // The last value read for a parameter that sets it, and whether no condition has been tested against it since.
    internal long longCompareValue;
    internal bool bCompareValueSet;

    private LuaFunction? _OnRecvPacket;
    private LuaFunction? _OnPrintPacket;
    private LuaState? _state;

    public NetWorkProtocolInfo netWorkProtocolInfo => _info;

    public static string GetStructName(int typeid) => typeid.ToString();

    public static void stackDump(LuaStack stack)
    {
        EngineLog.Warning(" ----------------  Stack Dump ----------------");
        for (int index = stack.Top; index >= 1; index--)
        {
            string type = stack.TypeNameAt(index);
            EngineLog.Warning(
                stack.TypeAt(index) switch
                {
                    LuaType.Boolean or LuaType.Number => $"{index}: {stack.Describe(index)} as {type}",
                    LuaType.String => $"{index}:]\"{stack.CheckString(index)}\" as {type}",
                    _ => $"{index}: {type}",
                }
            );
        }
        EngineLog.Warning("--------------- Stack Dump Finished ---------------");
    }

    /// <summary>Binds the script functions of the host's main state, and starts to take messages.</summary>
    public void Init(LuaState state)
    {
        OnLuaQuit();
        _state = state;
        _OnRecvPacket = state.GetFunction("OnRecvPacket");
        _OnPrintPacket = state.GetFunction("OnPrintPacket");
        NetworkManager.Instance.SetOnSocketReceviePacketDelegate(Parse);
    }

    /// <summary>A file that is missing or malformed leaves the previous description; a malformed one also throws.</summary>
    public void Load(string fileName)
    {
        if (Open(fileName) is not { } file)
            return;
        Keep(NetWorkProtocolInfo.Read(file));
        EngineLog.Info("Proto read Done");
    }

    private void Keep(NetWorkProtocolInfo info)
    {
        _info = info;
        (_structLookup, _int_structLookup, _attrLookup, _variableLookup, _int_variableLookup) = (
            info.structLookup,
            info.int_structLookup,
            info.attrLookup,
            info.variableLookup,
            info.int_variableLookup
        );
    }

    public void OnLuaQuit()
    {
        _OnRecvPacket?.Dispose();
        _OnPrintPacket?.Dispose();
        _OnRecvPacket = _OnPrintPacket = null;
        _state = null;
    }

    /// <summary>The script state whose functions receive the messages; null before <see cref="Init"/> and after the scripts quit.</summary>
    public LuaState? State => _state;

    public bool Parse(int sid, int pid, NetPacket packet, ref bool IsExpensivePacket)
    {
        int started = Time.Milliseconds;
        if (ParseAttr(sid, pid, packet))
        {
            IsExpensivePacket = !_isRefused && SpendsAttributeFrame(Time.Milliseconds - started);
            return true;
        }
        if (!_info.protos.TryGetValue(sid, out Protocel? system))
            return false;

        // A system that the description lists only for sending has no received messages to look in.
        if (system.recv.Count == 0)
        {
            EngineLog.Error($"undefined protocel {sid} {pid}");
            return false;
        }
        if (!system.recv.TryGetValue(pid, out PFunction? message))
            return false;
        if (_OnRecvPacket is { IsLive: true } receiver)
            ParseOnePass(receiver, sid, pid, message, packet);
        return true;
    }

    // Entities come into view a few to a frame, and the one that takes long ends the frame's delivery: a crowd of cheap
    // ones is taken in within seconds even when frames are slow, while one that costs a frame still has it to itself.
    private bool SpendsAttributeFrame(int milliseconds)
    {
        if (_attributeFrame != Time.FrameCount)
            (_attributeFrame, _attributesInFrame, _attributeMilliseconds) = (Time.FrameCount, 0, 0);
        _attributesInFrame++;
        _attributeMilliseconds += milliseconds;
        int scale = NetPoolManager.Instance().WaitingBytes > NetPoolManager.MaxWaitingBytes / 4 ? CatchUpScale : 1;
        return _attributesInFrame >= MaxAttributeMessagesPerFrame * scale
            || _attributeMilliseconds >= AttributeSlice * scale;
    }

    private static RawFile? Open(string fileName)
    {
        try
        {
            return RawFile.CreateFromFileSystem(fileName, bHeader: false);
        }
        catch (FileNotFoundException error)
        {
            EngineLog.Warning(error.Message);
            return null;
        }
    }

    private void ParseOnePass(LuaFunction receiver, int sid, int pid, PFunction message, NetPacket packet)
    {
        LuaStack stack = receiver.State.Stack;
        (longCompareValue, bCompareValueSet, _lastwritecount) = (0, false, 0);
        int beginTop = stack.Top;
        using (LuaCall call = receiver.Begin().Push(sid).Push(pid))
        {
            try
            {
                new MessageDecoder(this, stack, packet, sid, pid).PushArguments(message);
            }
            catch (InvalidDataException error)
            {
                EngineLog.Exception(error);
                return;
            }
            call.Run();
        }
        if (receiver.IsLive && stack.Top != 0)
            EngineLog.Error($"{sid} {pid} Lua Stack Error beginTop = {beginTop} endTop = {stack.Top}");
    }
}
