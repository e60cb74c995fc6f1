namespace GameEffects;

/// <summary>What the two kinds of record in a ballistics file share.</summary>
internal static class BallisticsFile
{
    /// <exception cref="EndOfStreamException">The file cannot hold that many records of that size.</exception>
    public static int ReadCount(this BinaryReader reader, int bytesEach)
    {
        int count = reader.ReadInt32();
        if (count < 0 || (long)count * bytesEach > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException($"The ballistics data ends before its {count} records.");
        return count;
    }

    public static void SkipReserved(this BinaryReader reader, int words) =>
        reader.BaseStream.ReadExactly(stackalloc byte[words * sizeof(int)]);

    public static void WriteReserved(this BinaryWriter writer, int words) =>
        writer.Write(new byte[words * sizeof(int)]);
}
