/*
 * Turns a map recipe into two client records: the scene data, with its trigger rectangles and its
 * objects sorted by kind, and the region data, a grid of rectangle ids. Both convert rectangles
 * through the same method, so a rectangle keeps one id and one set of edges in the two records.
 * The methods hold no state between calls; MapStep calls them and encodes what they return.
 */
using SceneEditor;
using SceneMap;
using static Corvid.Content.Maps.SceneObjectRecipe;

namespace Corvid.Content.Maps;

/// <summary>Makes a map's scene data and its regions.</summary>
internal static class MapRecords
{
    public static SESceneData SceneData(string name, MapRecipe map, Land land)
    {
        string[] triggered = [.. map.Rects.SelectMany(rect => rect.Effects)];
        // The set difference leaves names with no effect object behind them, so a chunk or sound
        // of that name does not satisfy a rectangle.
        if (
            triggered
                .Except(map.Objects.Where(each => each.Kind == ObjectKind.Effect).Select(each => each.Name))
                .FirstOrDefault() is
            { } unknown
        )
            throw new AssetException($"A rectangle names '{unknown}', which is not an effect among the objects.");

        // Rectangles are keyed by their place in the list, not by id: ids 5 and 9 go under keys 0
        // and 1, and maxTriggerID becomes 10. With no rectangles the maximum falls back to 0,
        // which gives 1.
        return new SESceneData
        {
            sceneID = map.Id,
            sceneName = name,
            maxTriggerID = map.Rects.Select(rect => rect.Id).DefaultIfEmpty().Max() + 1,
            triggetRects = map.Rects.Index().ToDictionary(pair => pair.Index, pair => Describe(pair.Item)),
            SceneChunkList = ListOf(ObjectKind.Chunk),
            SceneEffectList = ListOf(ObjectKind.Effect),
            SceneAudioList = ListOf(ObjectKind.Sound),
        };

        List<SceneObjConfig> ListOf(ObjectKind kind) =>
            [
                .. map
                    .Objects.Where(each => each.Kind == kind)
                    .Select(each => Describe(each, land, triggered.Contains(each.Name))),
            ];
    }

    public static SEAreaRegionData Regions(string name, MapRecipe map)
    {
        var regions = new SEAreaRegionData
        {
            sceneID = map.Id,
            sceneName = name,
            sceneWidth = map.Size,
            sceneHeight = map.Size,
            regionIdxs = new int[map.Size * map.Size],
        };
        // Only attribute rectangles reach the grid. Cells that none of them fills keep the 0 of
        // the new array.
        foreach (
            SETriggerRectData rect in map
                .Rects.Where(rect => rect.Type == SETriggerRectType.eAttribute)
                .Select(Describe)
        )
            regions.Fill(rect.Corners, rect.id);
        return regions;
    }

    /// <summary>
    /// The four-part vector holds left, bottom, right and top in that order.
    /// </summary>
    private static SETriggerRectData Describe(RectRecipe rect) =>
        new()
        {
            id = rect.Id,
            name = rect.Name,
            tag = (int)rect.Type,
            left = rect.Rect.X,
            bottom = rect.Rect.Y,
            right = rect.Rect.Z,
            top = rect.Rect.W,
            args = rect.Effects,
        };

    /// <summary>
    /// Lift is added to the ground's position at that place, so it is a height above the land and
    /// not above zero.
    /// </summary>
    private static SceneObjConfig Describe(SceneObjectRecipe entry, Land land, bool isTriggered) =>
        new()
        {
            name = entry.Name,
            assetBundleName = entry.Package,
            position = land.Ground(entry.At) + Vector3.Up * entry.Lift,
            rotation = Quaternion.Euler(0f, entry.Turn, 0f),
            scale = Vector3.One * entry.Scale,
            isTriggerReferenced = isTriggered,
            activeBoundRadius = entry.Radius,
        };
}
