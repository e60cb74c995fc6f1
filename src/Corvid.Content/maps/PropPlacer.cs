/*
 * Expands each entry of the map's Props into copies from three sources, in order: listed places,
 * pieces along a line, and random scatter. The sequences are lazy, and each copy joins the result
 * list before the next is asked for. Scatter reads that same list, so it keeps clear of the copies
 * made so far, those of earlier entries included. Each entry has its own random generator, seeded
 * from the map's seed and the entry's index.
 */
using Corvid.Content.Models;

namespace Corvid.Content.Maps;

/// <summary>Works out where each prop of a map stands. The same source always gives the same places.</summary>
internal static class PropPlacer
{
    /// <summary>
    /// A Scatter of 5 draws at most 1500 points. If too few of them fit, fewer copies are placed
    /// and no error is raised.
    /// </summary>
    private const int TriesForEach = 300;

    public static List<Prop> Place(SourceFile source, MapRecipe map, Land land)
    {
        List<Prop> props = [];
        foreach ((int index, StoredValue json) in (source.Json.Member("Props")?.Items() ?? []).Index())
        {
            PropRecipe recipe = json.Fill(new PropRecipe(), "With");
            // Presence is tested in the JSON, since the filled recipe has a Scale either way.
            // Without one the prop gets null and falls back to its model's scale.
            bool namesScale = json.Member(nameof(PropRecipe.Scale)) is not null;
            ModelShape model = ModelShape.Read(source, $"/packages/{map.PropPackage}/{recipe.Model}");

            // Seed 3 and entry 2 give 3002. Inserting an entry earlier in the list shifts the
            // index of those after it, and with it their scatter.
            var random = new Random(map.Ground.Seed * 1000 + index);
            // The list may grow inside this loop because Scattered finishes its distance check
            // before it hands over a point. Turning the sequence into a list first would let
            // scattered copies of one entry overlap.
            foreach (
                (Vector2 place, float turn) in Listed(recipe)
                    .Concat(InRow(recipe))
                    .Concat(Scattered(recipe, map, land, props, random))
            )
            {
                // Drawn whether or not it is used, so that naming a scale moves none of the scattered copies.
                float scale = float.Lerp(recipe.Scale.X, recipe.Scale.Y, random.NextSingle());
                props.Add(
                    new Prop(recipe, json.Member("With"), model, land.Ground(place), turn, namesScale ? scale : null)
                );
            }
        }
        return props;
    }

    private static IEnumerable<(Vector2, float)> Listed(PropRecipe recipe) =>
        recipe.At.Select(place =>
            place switch
            {
                [var x, var z] => (new Vector2(x, z), 0f),
                [var x, var z, var turn] => (new Vector2(x, z), turn),
                _ => throw new AssetException($"A place of '{recipe.Model}' is not [x, z] or [x, z, turn]."),
            }
        );

    private static IEnumerable<(Vector2, float)> InRow(PropRecipe recipe)
    {
        foreach ((Vector2 from, Vector2 to) in recipe.Every > 0f ? recipe.Line.Zip(recipe.Line.Skip(1)) : [])
        {
            // The spacing is stretched to fill the segment: a length of 10 with Every at 3 gives 3
            // pieces, centred at about 1.67, 5 and 8.33. A segment much shorter than Every rounds
            // to 0 and gets none.
            int count = Maths.RoundToInt((to - from).Magnitude / recipe.Every);
            // A segment along +X gives a turn of 0, and one along +Z gives -90.
            float turn = -MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.RadiansToDegrees;
            for (int piece = 0; piece < count; piece++)
                yield return (Vector2.Lerp(from, to, (piece + 0.5f) / count), turn);
        }
    }

    // Lazy, so that each copy keeps its distance from those before it.
    private static IEnumerable<(Vector2, float)> Scattered(
        PropRecipe recipe,
        MapRecipe map,
        Land land,
        List<Prop> placed,
        Random random
    ) =>
        Enumerable
            .Range(0, Math.Max(recipe.Scatter, 0) * TriesForEach)
            .Select(_ => new Vector2(
                land.Start + random.NextSingle() * land.Side,
                land.Start + random.NextSingle() * land.Side
            ))
            .Where(point =>
                recipe.Distance(point) < 0f
                && !map.Ground.Patches.Exists(patch => patch.Clear && patch.Distance(point) < recipe.Spacing / 2f)
            )
            .Where(point =>
                placed.TrueForAll(prop =>
                    float.Hypot(prop.Position.X - point.X, prop.Position.Z - point.Y) >= recipe.Spacing
                )
            )
            .Take(recipe.Scatter)
            .Select(point => (point, random.NextSingle() * 360f));
}
