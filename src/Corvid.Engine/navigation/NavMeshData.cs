/*
 * Converts between outlines in memory and their byte form. NavMeshBaker passes merged ground to
 * Write, and NavMeshReader gets an object back through Read. ReadCount checks each count before an
 * array is made for it, and ReadCoordinate checks each number, so damaged input ends in
 * InvalidDataException. Write and Read must keep the same field order and sizes.
 */
namespace CorvidEngine.Navigation;

/// <summary>
/// Baked walkable ground, as convex polygons. The file holds "CNV1" and the polygon count, then for each polygon its
/// point count and the x, y and z of its points; all are 32 bits, little-endian.
/// </summary>
public sealed class NavMeshData : EngineObject
{
    public const string Extension = ".navmesh";

    private const int Signature = 0x31564E43;
    private const int PointSize = 12;
    private const float WorldLimit = 1e6f;

    private NavMeshData(Outline[] outlines) => Outlines = outlines;

    public int PolygonCount => Outlines.Length;

    internal Outline[] Outlines { get; }

    /// <exception cref="InvalidDataException">The bytes are not a whole nav mesh.</exception>
    public static NavMeshData Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // The length is tested first, since ReadInt32 on fewer than four bytes would throw
        // EndOfStreamException instead.
        if (bytes.Length < 4 || reader.ReadInt32() != Signature)
            throw new InvalidDataException("This is not a nav mesh.");

        // The smallest polygon takes 40 bytes: a count and three points. A claim of 1000 polygons
        // therefore needs 40000 bytes to follow.
        var outlines = new Outline[ReadCount(reader, 0, 4 + 3 * PointSize)];
        foreach (ref Outline outline in outlines.AsSpan())
        {
            var points = new NavPoint[ReadCount(reader, 3, PointSize)];
            foreach (ref NavPoint point in points.AsSpan())
                point = new NavPoint(ReadCoordinate(reader), ReadCoordinate(reader), ReadCoordinate(reader));
            outline = new Outline(points);
        }
        return new NavMeshData(outlines);
    }

    internal static byte[] Write(List<Outline> outlines)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(outlines.Count);
        foreach (Outline outline in outlines)
        {
            writer.Write(outline.Points.Length);
            foreach (NavPoint point in outline.Points)
            {
                // The cast selects the four-byte overload, which ReadSingle and PointSize depend
                // on.
                writer.Write((float)point.X);
                writer.Write((float)point.Y);
                writer.Write((float)point.Z);
            }
        }
        return stream.ToArray();
    }

    private static int ReadCount(BinaryReader reader, int least, int bytesEach)
    {
        // What remains after the count itself; below zero, not even the count fits, and the -1
        // then fails the check.
        long left = reader.BaseStream.Length - reader.BaseStream.Position - 4;
        int count = left >= 0 ? reader.ReadInt32() : -1;
        // The product is taken as a long: 1073741824 points of 12 bytes would wrap to 0 in an int
        // and pass.
        return count >= least && (long)count * bytesEach <= left
            ? count
            : throw new InvalidDataException("The nav mesh is cut short or damaged.");
    }

    private static float ReadCoordinate(BinaryReader reader)
    {
        float value = reader.ReadSingle();
        // NaN fails this comparison too, so it is refused along with the infinities.
        return MathF.Abs(value) <= WorldLimit
            ? value
            : throw new InvalidDataException("The nav mesh has a point outside the world.");
    }
}
