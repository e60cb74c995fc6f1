/*
 * Reads the teleport table and writes a file of shortest routes, each a list of teleport ids. One
 * breadth-first search serves two graphs: first all scenes, then, for each scene with teleports
 * inside it, that scene's areas. Routes between scenes carry 0 for both areas, while routes
 * between areas carry the same scene twice.
 */
using AStarPathFinder;
using ConfigData;

namespace Corvid.Content.Maps;

/// <summary>Works out from the teleport table the route of fewest teleports between any two scenes, and between the areas of each.</summary>
internal sealed class TeleportRouteStep : SummaryStep
{
    private const string Table = "packages/config.ab/rawdata/teleportconfig.bytes";
    private const string Routes = "packages/config.ab/setting/teleport_path.bytes";

    public override void Run(ContentTree tree)
    {
        if (tree.Files.FirstOrDefault(file => file.Path == Table) is not { } table)
            return;

        List<teleportconfig> rows = ReadRows(table.Bytes);
        List<AutoSearchPathData> routes = [];
        // Teleports that stay in one scene can be passed in too: the search drops them, as their
        // destination is already reached.
        foreach (
            (int from, int to, List<int> ids) in Search([
                .. rows.Select(row => new Hop(row.id, row.fromSceneid, row.toSceneid)),
            ])
        )
            routes.Add(new AutoSearchPathData(from, to, 0, 0, ids));
        foreach (var scene in rows.Where(row => row.fromSceneid == row.toSceneid).GroupBy(row => row.fromSceneid))
        {
            foreach (
                (int from, int to, List<int> ids) in Search([
                    .. scene
                        .Select(row => row.areaid is [var start, var end, ..] ? new Hop(row.id, start, end) : null)
                        .OfType<Hop>(),
                ])
            )
                routes.Add(new AutoSearchPathData(scene.Key, scene.Key, from, to, ids));
        }
        tree.Add(Routes, TeleportModel.Encode(routes), table.Origin);
    }

    private static List<teleportconfig> ReadRows(byte[] bytes)
    {
        var file = new RawFile();
        file.ReadFile(bytes);
        // The entry count is known only once the file is read, and the rows share one reader, so
        // they must be read in table order.
        List<teleportconfig> rows = [.. Enumerable.Range(0, file.EntryCount).Select(_ => new teleportconfig())];
        rows.ForEach(row => row.Read(file));
        return rows;
    }

    /// <summary>
    /// The first way found to a place has the fewest hops. Hops 1 to 2 (id 10) and 2 to 3 (id 11)
    /// yield, from 1, a route to 2 with [10] and one to 3 with [10, 11].
    /// </summary>
    private static IEnumerable<(int From, int To, List<int> Ids)> Search(List<Hop> hops)
    {
        ILookup<int, Hop> leaving = hops.ToLookup(hop => hop.From);
        foreach (int start in leaving.Select(group => group.Key))
        {
            // The start has an empty way from the outset, so no route leads back to it.
            Dictionary<int, List<int>> ways = new() { [start] = [] };
            Queue<int> waiting = new([start]);
            while (waiting.TryDequeue(out int place))
            {
                // The filter must stay lazy: of two hops from here to the same place, the second
                // is tested after the first has been recorded, and so is skipped.
                foreach (Hop hop in leaving[place].Where(hop => !ways.ContainsKey(hop.To)))
                {
                    waiting.Enqueue(hop.To);
                    yield return (start, hop.To, ways[hop.To] = [.. ways[place], hop.Id]);
                }
            }
        }
    }

    private sealed record Hop(int Id, int From, int To);
}
