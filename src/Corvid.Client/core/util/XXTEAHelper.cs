/*
 * Enciphers byte arrays by turning them into little-endian 32-bit words, mixing those words in
 * place and turning them back into bytes. The byte overloads append the plain length as a last
 * word before enciphering, and cut the result to it after deciphering. Both directions share
 * Cycles and Mix, so a change to either makes data enciphered earlier unreadable.
 */
using System.Buffers.Binary;
using System.Text;

namespace Common;

/// <summary>The XXTEA cipher over byte arrays, with the plain length in a last word. It does not detect a wrong key.</summary>
public static class XXTEAHelper
{
    private const uint Delta = 0x9E3779B9;

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, Encoding.Unicode.GetBytes(key));

    public static byte[] Decrypt(byte[] Data, string key) => Decrypt(Data, Encoding.Unicode.GetBytes(key));

    /// <summary>
    /// Five bytes fill two words and the length makes a third, so 12 bytes come out. Empty input
    /// comes back as the same array.
    /// </summary>
    public static byte[] Encrypt(byte[] Data, byte[] Key) =>
        Data.Length == 0 ? Data : ToByteArray(Encrypt(ToUInt32Array(Data, true), ToUInt32Array(Key, false)), false);

    public static byte[] Decrypt(byte[] Data, byte[] Key) =>
        Data.Length == 0 ? Data : ToByteArray(Decrypt(ToUInt32Array(Data, false), ToUInt32Array(Key, false)), true);

    /// <summary>Works in place.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        for (uint cycle = 1; cycle <= Cycles(v); cycle++)
        {
            for (int place = 0; place < v.Length; place++)
                v[place] += Mix(v, k, place, cycle * Delta);
        }
        return v;
    }

    /// <summary>Works in place.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        // Undoes cycles and places in reverse order, so that Mix sees the same neighbours as it
        // did when the word was enciphered.
        for (uint cycle = Cycles(v); cycle > 0; cycle--)
        {
            for (int place = v.Length - 1; place >= 0; place--)
                v[place] -= Mix(v, k, place, cycle * Delta);
        }
        return v;
    }

    public static uint[] ToUInt32Array(byte[] Data, bool IncludeLength)
    {
        var words = new uint[(Data.Length + 3) / 4 + (IncludeLength ? 1 : 0)];
        for (int index = 0; index < Data.Length; index++)
            words[index / 4] |= (uint)Data[index] << (index % 4 * 8);
        if (IncludeLength)
            words[^1] = (uint)Data.Length;
        return words;
    }

    public static byte[] ToByteArray(uint[] Data, bool IncludeLength)
    {
        var bytes = new byte[Data.Length * 4];
        for (int index = 0; index < Data.Length; index++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(index * 4), Data[index]);
        if (!IncludeLength)
            return bytes;

        return Data[^1] <= bytes.Length
            ? bytes[..(int)Data[^1]]
            : throw new InvalidDataException("The stored length is longer than the data.");
    }

    /// <summary>
    /// Fewer words get more cycles: 2 words get 32, 3 words get 23. A single word gets none, as its
    /// only neighbour would be itself.
    /// </summary>
    private static uint Cycles(uint[] words) => words.Length < 2 ? 0 : (uint)(6 + 52 / words.Length);

    private static uint Mix(uint[] words, uint[] key, int place, uint sum)
    {
        uint next = words[(place + 1) % words.Length];
        uint previous = words[(place + words.Length - 1) % words.Length];
        // Picks one of the first four key words; those that a shorter key lacks count as 0.
        uint keyWord = key.ElementAtOrDefault((place ^ (int)(sum >> 2)) & 3);
        return (((previous >> 5) ^ (next << 2)) + ((next >> 3) ^ (previous << 4)))
            ^ ((sum ^ next) + (keyWord ^ previous));
    }
}
