/*
 * Checks the struct and protobuf libraries that scripts use, in both directions and on bad input.
 * The constructor opens them in the inherited state and loads message descriptions taken from the
 * Google.Protobuf library, so the cases need no schema files. Each case is a piece of script whose
 * results, or whose error, are compared as text.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Corvid.Scripting.Tests;

public sealed class LibraryTests : ScriptTest
{
    public LibraryTests()
    {
        State.OpenStruct();
        State.OpenProtobuf();
        // Set before the script below, which reads this global as the bytes to load.
        State.SetGlobal(
            "descriptors",
            new FileDescriptorSet
            {
                File =
                {
                    StructReflection.Descriptor.ToProto(),
                    DescriptorReflection.Descriptor.ToProto(),
                    TimestampReflection.Descriptor.ToProto(),
                },
            }.ToByteArray()
        );
        // The parentheses around gsub drop its second result, the count of replacements.
        State.DoString(
            "require('pb').load(descriptors) function hex(s) return (s:gsub('.', function(c) return ('%02x'):format(c:byte()) end)) end"
        );
    }

    /// <summary>
    /// In the third case the seconds are 2^53 + 1, which a double cannot hold, hence int64.new. The
    /// nanos 300 are 2 * 128 + 44, written as ac 02. In the fifth, two packed numbers and one
    /// unpacked number join into a list of 3.
    /// </summary>
    [Theory]
    [InlineData(
        "hex(struct.pack('>hI3<Hxfs', -2, 0x010203, 1, 1.5, 'a')), struct.size('bi2lc3')",
        "fffe0102030100000000c03f6100 14"
    )]
    [InlineData(
        "struct.unpack('<bBc0sL', '?\\255\\2hia\\0' .. ('\\255'):rep(8), 2)",
        "-1 hi a 18446744073709551615 16"
    )]
    [InlineData(
        "hex(pb.encode('google.protobuf.Timestamp', { seconds = int64.new('9007199254740993'), nanos = 300 }))",
        "08818080808080801010ac02"
    )]
    [InlineData("local t = pb.decode('google.protobuf.Timestamp', '\\16\\7\\40\\1') return t.seconds, t.nanos", "0 7")]
    [InlineData(
        "local n = 'google.protobuf.SourceCodeInfo.Location' local b = pb.encode(n, { path = { 1, 2 } }) local t = pb.decode(n, b .. '\\8\\3') return hex(b), #t.path, #t.span, t.leading_comments",
        "0a020102 3 0 nil"
    )]
    [InlineData(
        "local n = 'google.protobuf.Struct' return pb.decode(n, pb.encode(n, { fields = { a = { list_value = { values = { { number_value = 2.5 } } } } } })).fields.a.list_value.values[1].number_value",
        "2.5"
    )]
    public void Values_become_the_expected_bytes_and_back(string code, string expected) =>
        Assert.Equal(expected, Show(code));

    /// <summary>
    /// The last case announces 16777215 bytes and then ends. The fourth holds a table that contains
    /// itself, so only a limit on depth can stop the encoder.
    /// </summary>
    [Theory]
    [InlineData("struct.unpack('i4', 'abc')", "data string too short")]
    [InlineData("struct.unpack(('b'):rep(70000), ('a'):rep(70000))", "stack overflow")]
    [InlineData("pb.encode('none', {})", "has not been loaded")]
    [InlineData(
        "local t = {} t.nested_type = { t } pb.encode('google.protobuf.DescriptorProto', t)",
        "nest too deeply"
    )]
    [InlineData("pb.decode('google.protobuf.Struct', '\\10\\255\\255\\255\\7')", "ended unexpectedly")]
    public void Bad_input_is_a_script_error(string code, string expected) => Assert.Contains(expected, ErrorOf(code));
}
