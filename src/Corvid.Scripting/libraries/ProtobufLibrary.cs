/*
 * Keeps the message descriptors that scripts have loaded and converts between tables and message
 * bytes with them. Load rebuilds the type registry from the files gathered so far. Encode and
 * Decode find their type there by name, so its descriptors must be loaded first, and then hand
 * over to ProtobufEncoder and ProtobufDecoder.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Corvid.Scripting;

/// <summary>
/// The script module <c>pb</c>: <c>load(descriptorSet)</c>, <c>encode(type, table)</c> and <c>decode(type, bytes)</c>.
/// Enumeration values are numbers, and 64-bit fields 64-bit values.
/// </summary>
internal sealed class ProtobufLibrary
{
    /// <summary>How deep messages may nest, which also stops a table that holds itself.</summary>
    public const int DeepestMessage = 64;

    /// <summary>
    /// Serialized descriptor files by file name, kept so that a later set can import from an
    /// earlier one.
    /// </summary>
    private readonly Dictionary<string, ByteString> _files = [];
    private Google.Protobuf.Reflection.TypeRegistry _types = Google.Protobuf.Reflection.TypeRegistry.Empty;

    public void Register(LuaState state)
    {
        state.RegisterFunction("load", Load);
        state.RegisterFunction("encode", Encode);
        state.RegisterFunction("decode", Decode);
    }

    /// <summary>Adds a set's files to those loaded before. A file of the same name is replaced.</summary>
    private int Load(LuaStack stack)
    {
        FileDescriptorSet set = FileDescriptorSet.Parser.ParseFrom(BytesAt(stack, 1));
        Dictionary<string, FileDescriptorProto> files = _files.ToDictionary(
            file => file.Key,
            file => FileDescriptorProto.Parser.ParseFrom(file.Value)
        );
        foreach (FileDescriptorProto file in set.File)
            files[file.Name] = file;

        // The builder needs each file after the files it imports: if a imports b, the list is b,
        // a.
        List<ByteString> importsFirst = [];
        HashSet<string> seen = [];
        foreach (string name in files.Keys)
            Visit(name);
        // The registry is built before the new files are stored, so a set that fails to build
        // throws and leaves the earlier types and files in place.
        _types = Google.Protobuf.Reflection.TypeRegistry.FromFiles(FileDescriptor.BuildFromByteStrings(importsFirst));
        foreach (FileDescriptorProto file in set.File)
            _files[file.Name] = file.ToByteString();

        stack.Push(true);
        return 1;

        void Visit(string name)
        {
            // Marking the name before following its imports stops repeats and import cycles. An
            // import that is not among the files is passed over here and left to the builder.
            if (!seen.Add(name) || !files.TryGetValue(name, out FileDescriptorProto? file))
                return;
            foreach (string import in file.Dependency)
                Visit(import);
            importsFirst.Add(file.ToByteString());
        }
    }

    private int Encode(LuaStack stack)
    {
        stack.PushBytes(ProtobufEncoder.Encode(stack, TypeAt(stack), 2));
        return 1;
    }

    private int Decode(LuaStack stack)
    {
        MessageDescriptor type = TypeAt(stack);
        byte[] bytes = BytesAt(stack, 2);
        stack.NewTable();
        ProtobufDecoder.DecodeInto(stack, type, new CodedInputStream(bytes));
        return 1;
    }

    private static byte[] BytesAt(LuaStack stack, int index) =>
        stack.Check<byte[]>(index) ?? throw stack.TypeError(index, "string");

    private MessageDescriptor TypeAt(LuaStack stack)
    {
        string name = stack.CheckString(1) ?? "";
        // Descriptors write full type names with a leading dot, but the registry's keys have none,
        // so both spellings are accepted.
        return _types.Find(name.TrimStart('.')) ?? throw new LuaException($"type '{name}' has not been loaded");
    }
}
