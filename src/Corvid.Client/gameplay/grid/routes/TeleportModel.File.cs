/*
 * Loads teleport routes from a binary file into a caller's list, and saves such lists as the same
 * binary form or as text. FillTeleportPath reads each record through ReadRoute, and Encode writes
 * each through WriteRoute, so those two must keep the same fields in the same order. The text form
 * is not read back here.
 */
using System.Globalization;
using Common;
using ConfigData;

namespace AStarPathFinder;

public sealed partial class TeleportModel
{
    public const string cData = "config/setting/teleport_path.bytes";

    /// <summary>Appends the routes of the route file, or nothing when that cannot be read.</summary>
    public static void FillTeleportPath(List<AutoSearchPathData> pathdata)
    {
        try
        {
            var file = RawFile.Over(DataLoader.ReadData(GamePath.WritablePath, cData));
            // The whole list is read before it is appended, so a file that fails midway adds
            // nothing. The four ids take 16 of the 20 bytes, which leaves 4 for the list.
            pathdata.AddRange(file.ReadRecords(ReadRoute, leastSize: 5 * sizeof(int)));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            EngineLog.Warning($"No teleport routes: {error.Message}");
        }
    }

    /// <summary>Saves routes in the form of the route file, or as lines for people to read.</summary>
    public static void WriteAllPath(string path, List<AutoSearchPathData> paths, bool isByte)
    {
        if (isByte)
            File.WriteAllBytes(path, Encode(paths));
        else
            File.WriteAllLines(path, paths.Select(Describe));
    }

    public static byte[] Encode(List<AutoSearchPathData> routes) =>
        RawFile.Encode(file => file.WriteRecords(routes, route => WriteRoute(file, route)));

    /// <summary>
    /// Arguments are evaluated left to right, so their order is the layout of the file.
    /// </summary>
    private static AutoSearchPathData ReadRoute(RawFile file) =>
        new(
            file.ReadInt(),
            file.ReadInt(),
            file.ReadInt(),
            file.ReadInt(),
            file.ReadRecords(RawFileReader.intRead, sizeof(int))
        );

    private static void WriteRoute(RawFile file, AutoSearchPathData route)
    {
        file.WriteInt(route.srcSceneID);
        file.WriteInt(route.dstSceneID);
        file.WriteInt(route.srcAreaID);
        file.WriteInt(route.dstAreaID);
        file.WriteRecords(route.Paths, file.WriteInt);
    }

    /// <summary>
    /// A route from scene 1 to 2 with areas 0 and Paths 7 and 9 gives "1,2,0,0,[7,9,]": a comma
    /// follows the last id too.
    /// </summary>
    private static string Describe(AutoSearchPathData route) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{route.srcSceneID},{route.dstSceneID},{route.srcAreaID},{route.dstAreaID},[{string.Concat(route.Paths.Select(id => string.Create(CultureInfo.InvariantCulture, $"{id},")))}]"
        );
}
