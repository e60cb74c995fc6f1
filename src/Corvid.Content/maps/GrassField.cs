using System.Text.Json.Nodes;
using CorvidEngine.Rendering;
using Terra.VegetationSystem;
using TerraSupport;

namespace Corvid.Content.Maps;

/// <summary>
/// Scatters a map's grass and writes it as the trunk file that the client culls and draws by instancing: the tufts
/// are grouped into squares, and each square is one trunk with a bounding sphere of its own.
/// </summary>
internal static class GrassField
{
    public const string TrunkFile = "grass_trunks";
    public const string Profile = "grass";

    // The tallest tuft reaches about this far above its root, at a scale of 1.
    private const float TuftHeight = 0.6f;
    private const float LargestTilt = 8f;

    public static bool IsWanted(MapRecipe map) => map.Grass.Exists(grass => grass.Count > 0);

    /// <summary>The trunks, in the order of their squares from the south-west.</summary>
    public static List<(BoundingSphere Sphere, VegetationTransfrom[] Tufts)> Scatter(MapRecipe map, Land land)
    {
        float side = MathF.Max(map.GrassTrunk, 1f);
        var squares = new SortedDictionary<(int Row, int Column), List<VegetationTransfrom>>();
        foreach ((int index, GrassRecipe grass) in map.Grass.Index())
        {
            if (grass.Type is < 0 or > byte.MaxValue)
                throw new AssetException($"A grass type must be from 0 to {byte.MaxValue}.");

            var random = new Random(map.Ground.Seed * 1000 + 500 + index);
            foreach (Vector2 point in Points(grass, land, random).Take(grass.Count))
            {
                Vector3 root = land.Ground(point);
                float scale = float.Lerp(grass.Scale.X, grass.Scale.Y, random.NextSingle());
                var tuft = new VegetationTransfrom(
                    root.X,
                    root.Y,
                    root.Z,
                    scale,
                    (short)MathF.Round((random.NextSingle() * 2f - 1f) * LargestTilt),
                    (short)random.Next(360),
                    (short)MathF.Round((random.NextSingle() * 2f - 1f) * LargestTilt),
                    (byte)grass.Type
                );
                var square = (Maths.FloorToInt(point.Y / side), Maths.FloorToInt(point.X / side));
                if (!squares.TryGetValue(square, out List<VegetationTransfrom>? tufts))
                    squares[square] = tufts = [];
                if (tufts.Count == ushort.MaxValue)
                    throw new AssetException(
                        "A square of grass holds more tufts than a trunk can; make GrassTrunk smaller."
                    );
                tufts.Add(tuft);
            }
        }
        return [.. squares.Values.Select(tufts => (SphereAround(tufts), tufts.ToArray()))];
    }

    /// <summary>The scene's grass object, and the profile asset beside it.</summary>
    public static (JsonObject Node, JsonObject Profile) Describe(StoredValue? types) =>
        (
            new JsonObject
            {
                [nameof(GrassSystemInstancingBuffer)] = new JsonObject(),
                [nameof(TerraGenerateGrassInstancingSystem)] = new JsonObject
                {
                    [nameof(TerraGenerateGrassInstancingSystem.profile)] = Profile,
                },
            },
            new JsonObject
            {
                ["class"] = nameof(TerraGrassInstancingProfile),
                [nameof(TerraGrassInstancingProfile.boundingSphereData)] = TrunkFile,
                [nameof(TerraGrassInstancingProfile.vegetationLODSettings)] = types is { } written
                    ? JsonNode.Parse(written.Json.GetRawText())
                    : new JsonArray(),
            }
        );

    private static IEnumerable<Vector2> Points(GrassRecipe grass, Land land, Random random)
    {
        // Rejection sampling within the zone's bounding square, or the whole land for a zone that is everywhere.
        (Vector2 low, Vector2 high) = Extent(grass, land);
        for (int tries = 0; tries < grass.Count * 50; tries++)
        {
            var point = new Vector2(
                float.Lerp(low.X, high.X, random.NextSingle()),
                float.Lerp(low.Y, high.Y, random.NextSingle())
            );
            if (grass.Distance(point) < 0f && land.Height(point.X, point.Y) > grass.Above)
                yield return point;
        }
    }

    private static (Vector2 Low, Vector2 High) Extent(GrassRecipe grass, Land land)
    {
        if (grass is { Outside: false, Circle: [var x, var z, var radius] })
            return (new Vector2(x - radius, z - radius), new Vector2(x + radius, z + radius));
        if (grass is { Outside: false, Rect: [var left, var bottom, var right, var top] })
            return (new Vector2(left, bottom), new Vector2(right, top));
        return (Vector2.One * land.Start, Vector2.One * (land.Start + land.Side));
    }

    // The sphere holds the whole box, corners too, so that no tuft is culled while it is still in view.
    private static BoundingSphere SphereAround(List<VegetationTransfrom> tufts)
    {
        Vector3 low = tufts[0].Position;
        Vector3 high = low;
        foreach (VegetationTransfrom tuft in tufts)
        {
            low = Vector3.Min(low, tuft.Position);
            high = Vector3.Max(high, tuft.Position + Vector3.Up * TuftHeight * tuft.scale);
        }
        Vector3 half = (high - low) / 2f;
        return new BoundingSphere(low + half, MathF.Max(half.Magnitude, TuftHeight));
    }
}
