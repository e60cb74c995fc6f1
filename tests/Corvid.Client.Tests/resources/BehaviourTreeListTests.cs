/*
 * Writes a list of tree names to a temporary folder, checks the bytes and reads the list back; the
 * values "x", "y" and "z" are not kept, so each name returns with a null tree.
 */
using Loaders;

namespace Corvid.Client.Tests;

public sealed class BehaviourTreeListTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvid-trees-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANameListKeepsItsNamesInOrderAndNoTrees()
    {
        string path = Path.Combine(_folder, "trees.bytes");
        OrderedDictionary<string, string> data = new()
        {
            ["walk"] = "x",
            ["guard"] = "y",
            [new string('t', 128)] = "z",
        };
        ExternalBehaviorTreeManager.Write(data, path);
        // A four-byte little-endian count comes first, then each name behind its length.
        Assert.Equal([3, 0, 0, 0, 4, (byte)'w'], File.ReadAllBytes(path)[..6]);
        // Lengths carry seven bits a byte, low bits first: 128 becomes 128, 1, just ahead of the
        // last name's 128 characters.
        Assert.Equal([128, 1], File.ReadAllBytes(path)[^130..^128]);

        var read = ExternalBehaviorTreeManager.Read(path)!;
        Assert.Equal(data.Keys, read.Keys);
        Assert.All(read.Values, info => Assert.Null(info.ebt));

        File.WriteAllBytes(path, [0, 0, 0, 0]);
        Assert.Empty(ExternalBehaviorTreeManager.Read(path)!);
        Assert.Null(ExternalBehaviorTreeManager.Read(Path.Combine(_folder, "none.bytes")));
    }
}
