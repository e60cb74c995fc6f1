/*
 * Lets scripts build and send packets. SendNetPacket and CreateNetPacket hand their Lua stack to
 * _CreateNetPacket, which checks the arguments against the description of the sent message, takes
 * a packet and has a MessageEncoder fill it. _CreateNetPacketNumber makes a packet for a message
 * without parameters. Arguments that do not match end in a LuaException, so a half-written packet
 * does not reach SendPacket.
 */
using Corvid.Scripting;

namespace NetWorkUnit;

// Script functions whose arguments are the system id, the message id, a channel, and then the message's parameters.
public sealed partial class NetWorkProtocolParser
{
    private const int LeadingArguments = 3;
    private const string NoParamsName = "_CreateNetPacketNoParams";

    public static int SendNetPacket(LuaStack stack)
    {
        NetworkManager.Instance.SendPacket(Instance()._CreateNetPacket(stack));
        return 0;
    }

    /// <summary>
    /// The return value counts the results pushed for the script: one packet here, none for
    /// SendNetPacket.
    /// </summary>
    public static int CreateNetPacket(LuaStack stack)
    {
        stack.Push(Instance()._CreateNetPacket(stack));
        return 1;
    }

    /// <summary>Makes an empty packet, also for a message that the description does not list.</summary>
    public NetPacket _CreateNetPacketNumber(LuaStack stack)
    {
        (byte sid, byte pid) = ((byte)stack.CheckInt32(1), (byte)stack.CheckInt32(2));
        return _info.Sent(sid, pid) is { args.Count: > 0 and var count }
            ? throw new LuaException($"{NoParamsName} {count} should have args")
            : NetworkManager.Instance.CreatePacket(sid, pid);
    }

    private static LuaException Dumped(LuaStack stack, string message)
    {
        stackDump(stack);
        return new LuaException(message);
    }

    private NetPacket _CreateNetPacket(LuaStack stack)
    {
        // With 5 values on the stack given is 2, and the parameters sit at indices 4 and 5.
        int given = stack.Top - LeadingArguments;
        if (given < 0)
            throw Dumped(stack, $"no overload for method '{nameof(_CreateNetPacket)}' takes '{stack.Top}' arguments");

        (int sid, int pid, int channel) = (stack.CheckInt32(1), stack.CheckInt32(2), stack.CheckInt32(3));
        if (_info.Sent((byte)sid, (byte)pid) is not { args: var parameters })
            throw given == 0
                ? Dumped(stack, $"{sid} {pid} has no event found")
                : new LuaException($"{sid} {pid} no Protocel found");
        // This check and those above run before a packet is taken, so they have nothing to give
        // back.
        if (given == 0 && parameters.Count > 0)
            throw Dumped(stack, $"{sid} {pid} {NoParamsName} should have args {parameters.Count}");

        NetPacket packet = NetworkManager.Instance.CreatePacket((byte)sid, (byte)pid);
        packet.ChannelIndex = channel;
        try
        {
            if (given != parameters.Count)
                throw new LuaException($"Protocel {sid} {pid} args expected {parameters.Count} get {given}");

            // The count may be left over from an earlier message; without the reset, a variable
            // array with no count before it could be written because of that.
            _lastwritecount = 0;
            var encoder = new MessageEncoder(this, stack, packet);
            for (int position = 0; position < given; position++)
            {
                // The encoder has logged the cause by now; the exception names only the message.
                if (!encoder.Write(parameters[position], LeadingArguments + 1 + position))
                    throw new LuaException($"Protocel {sid} {pid} arg not match");
            }
            return packet;
        }
        catch
        {
            // A refused send keeps its series number but gives its packet back.
            NetPoolManager.Instance().RecycleNetPacket(packet);
            throw;
        }
    }
}
