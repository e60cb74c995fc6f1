using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Corvid.SampleServer;

/// <summary>
/// The id of each name, by which the client files the contacts, conversations and settings of that character. It is
/// worked out from the name alone, so a name has the same id whatever order the players log in, and after the server
/// restarts. Owned by <see cref="Players"/>.
/// </summary>
public sealed class PlayerIds
{
    /// <summary>Below this, ids are left to the game's own senders, such as the customer service.</summary>
    public const int First = 10_000;

    private readonly Dictionary<string, int> _byName = [];
    private readonly Dictionary<int, string> _byId = [];

    /// <summary>
    /// The name's id. Two names that hash alike cannot share one: the later of them tries the name's next hash, so
    /// only such a pair, about one in two thousand million, depends on which of the two came first since the start.
    /// </summary>
    public int Of(string name)
    {
        if (_byName.TryGetValue(name, out int known))
            return known;

        int id = Hashed(name, 0);
        for (int attempt = 1; _byId.ContainsKey(id); attempt++)
            id = Hashed(name, attempt);
        _byId[id] = name;
        return _byName[name] = id;
    }

    /// <summary>The name's id on a server that has seen no other name whose hash is the same.</summary>
    public static int Hashed(string name, int attempt)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(attempt == 0 ? name : $"{name}\n{attempt}"));
        uint value = BinaryPrimitives.ReadUInt32LittleEndian(hash);
        return First + (int)(value % (uint)(int.MaxValue - First + 1));
    }
}
