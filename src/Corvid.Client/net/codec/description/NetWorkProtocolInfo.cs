/*
 * Loads the description of the network messages from a raw file, indexes it for lookup, and can
 * write it back. Read takes the sections in one fixed order, then BuildLookups derives the name
 * and id indexes from them, so these are filled only once everything has been read. Write emits
 * the same sections in the same order and leaves the derived indexes out; a change to the layout
 * has to be made in both.
 */
using ConfigData;

namespace NetWorkUnit;

/// <summary>The protocol description: the messages that the scripts send and receive, and the structures in them.</summary>
public sealed class NetWorkProtocolInfo
{
    public readonly Dictionary<int, Protocel> protos = [];

    /// <summary>The type code of each attribute id, by the name of a message or attribute structure.</summary>
    public readonly Dictionary<string, Dictionary<int, int>> attrstruct_typelookup = [];

    public readonly Dictionary<string, PFunction> structLookup = [];
    public readonly Dictionary<int, PFunction> int_structLookup = [];
    public readonly Dictionary<string, PFunction> variableLookup = [];
    public readonly Dictionary<string, PFunction> attrLookup = [];

    public Protocel netstruct { get; private set; } = new();
    public Protocel attrstruct { get; private set; } = new();
    public Protocel gameattr { get; } = new();
    /// <summary>
    /// Computed on each access because Read replaces gameattr.recv; a reference stored at
    /// construction would stay on the empty table.
    /// </summary>
    public Dictionary<int, PFunction> int_variableLookup => gameattr.recv;

    // The strings between the sections are labels that nothing uses.
    public static NetWorkProtocolInfo Read(RawFile file)
    {
        var info = new NetWorkProtocolInfo();
        file.ReadString();
        file.ReadString();
        info.gameattr.recv = PFunction.ReadTable(file);
        file.ReadString();
        info.netstruct = Protocel.Read(file);
        file.ReadString();
        info.attrstruct = Protocel.Read(file);
        file.ReadString();
        for (int left = file.ReadCount(); left > 0; left--)
            info.attrstruct_typelookup.Add(file.ReadString(), ReadTypeTable(file));
        file.ReadString();
        for (int left = file.ReadCount(); left > 0; left--)
        {
            // The system id stands before its two tables and is not part of them, so it is handed
            // to Protocel.Read. A repeated id makes Add throw.
            int system = file.ReadInt();
            info.protos.Add(system, Protocel.Read(file, system));
        }
        file.ReadString();
        info.BuildLookups();
        return info;
    }

    public void Write(RawFile file)
    {
        // Read skips each label by position without comparing its text, so the number and places
        // of the labels must match, not their wording.
        file.WriteString("protocols");
        file.WriteString("gameattr");
        PFunction.WriteTable(file, gameattr.recv);
        file.WriteString("netstruct");
        netstruct.Write(file);
        file.WriteString("attrstruct");
        attrstruct.Write(file);
        file.WriteString("types");
        file.WriteInt(attrstruct_typelookup.Count);
        foreach ((string name, Dictionary<int, int> types) in attrstruct_typelookup)
        {
            file.WriteString(name);
            file.WriteInt(types.Count);
            foreach ((int attribute, int code) in types)
            {
                file.WriteInt(attribute);
                file.WriteInt(code);
            }
        }
        file.WriteString("systems");
        file.WriteInt(protos.Count);
        foreach ((int id, Protocel system) in protos)
        {
            file.WriteInt(id);
            system.Write(file);
        }
        file.WriteString("end");
    }

    /// <summary>
    /// Gives null both for an unknown system and for an unknown message within a known one.
    /// </summary>
    public PFunction? Received(int sid, int pid) => protos.GetValueOrDefault(sid)?.recv.GetValueOrDefault(pid);

    public PFunction? Sent(int sid, int pid) => protos.GetValueOrDefault(sid)?.send.GetValueOrDefault(pid);

    private static Dictionary<int, int> ReadTypeTable(RawFile file)
    {
        Dictionary<int, int> types = [];
        // Arguments are evaluated left to right, so the attribute id is read before its type code,
        // as Write puts them.
        for (int left = file.ReadCount(); left > 0; left--)
            types.Add(file.ReadInt(), file.ReadInt());
        return types;
    }

    /// <summary>
    /// A repeated name is only logged, and the later structure replaces the earlier.
    /// </summary>
    private static void AddByName(Dictionary<string, PFunction> lookup, PFunction structure)
    {
        if (lookup.ContainsKey(structure.name))
            EngineLog.Warning($"NetWorkProtocolParser struct dup {structure.name}");
        lookup[structure.name] = structure;
    }

    private void BuildLookups()
    {
        foreach (PFunction structure in gameattr.recv.Values)
            variableLookup[structure.name] = structure;
        // Received structures come first, so if both tables hold id 5, int_structLookup keeps the
        // sent one, while structLookup keeps both when their names differ.
        foreach (PFunction structure in netstruct.recv.Values.Concat(netstruct.send.Values))
            AddByName(structLookup, int_structLookup[structure.id] = structure);
        foreach (PFunction structure in attrstruct.recv.Values)
        {
            AddByName(attrLookup, structure);
            // Stays null when the type section has no entry under this structure's name.
            structure.typelookup = attrstruct_typelookup.GetValueOrDefault(structure.name);
        }
    }
}
