/*
 * Builds the JSON tree of a map's scene: the sun, the drawn ground and props, a second copy of the
 * ground for navigation, and the node that ties them together for the client. Describe assembles
 * the tree from small builders for the ground pieces and the props. Merge lays hand-written JSON
 * over generated JSON, and is used for single props here and for the material and whole scene in
 * MapStep. GroundPainter casts its shadows from the same sun angles that are written here.
 */
using System.Text.Json.Nodes;
using AreaTriggers;
using Corvid.Content.Models;
using SceneMap;

namespace Corvid.Content.Maps;

/// <summary>Describes a map's art scene, in the form of a ".scene.json" file.</summary>
internal static class MapScene
{
    // The other assets of the scene's package.
    public const string NavMesh = "walkable";
    /// <summary>
    /// MapStep names the emitted files with these constants, so the scene's references and the
    /// files change together.
    /// </summary>
    public const string Meshes = "ground_meshes";
    public const string Paint = "ground_paint";
    public const string Material = "ground";

    /// <summary>
    /// The paths given to MapResInfo must match the keys of the nodes in this tree, and MapStep
    /// adds the grass under "/ThisMapOnly"; renaming a node means changing those too. The two
    /// grounds share their meshes: one draws them, the other only collides.
    /// </summary>
    public static JsonObject Describe(MapRecipe map, Land land, List<Prop> props) =>
        new()
        {
            ["/Sun"] = new JsonObject { ["rotation"] = Write(map.Sun), ["Light"] = new JsonObject() },
            ["/ThisMapOnly"] = new JsonObject
            {
                ["/Ground"] = Ground(land, "ShadowReceiver", mesh => new JsonObject
                {
                    ["MeshFilter"] = mesh,
                    ["MeshRenderer"] = new JsonObject { ["Materials"] = new JsonArray(Material) },
                }),
                ["/Props"] = new JsonObject
                {
                    ["children"] = new JsonArray([.. props.Select(prop => Describe(prop, map))]),
                },
            },
            ["/Navigation"] = new JsonObject
            {
                ["NavMeshSurface"] = new JsonObject { ["Data"] = NavMesh },
                ["/Ground"] = Ground(land, "NavMeshLayer", mesh => new JsonObject { ["MeshCollider"] = mesh }),
            },
            ["/RuntimeLight"] = new JsonObject { ["/Direction"] = new JsonObject { ["rotation"] = Write(map.Sun) } },
            ["/SelectiveObstacles"] = new JsonObject(),
            ["/AreaTriggers"] = new JsonObject { [nameof(AreaTriggerManager)] = new JsonObject() },
            ["/MapResInfo"] = new JsonObject
            {
                ["tag"] = MapResInfo.NodeTag,
                [nameof(MapResInfo)] = new JsonObject
                {
                    [nameof(MapResInfo._mapName)] = map.Title,
                    [nameof(MapResInfo._navRoot)] = "/Navigation",
                    [nameof(MapResInfo._runtimeLightRoot)] = "/RuntimeLight",
                    [nameof(MapResInfo._thisMapOnly)] = "/ThisMapOnly",
                    [nameof(MapResInfo._selectiveObstacleRoot)] = "/SelectiveObstacles",
                    [nameof(MapResInfo._areaTriggerMgr)] = "/AreaTriggers",
                },
            },
        };

    /// <summary>Lays what the source says over what was generated. The source's members come first, in its own order.</summary>
    public static JsonObject Merge(StoredValue? written, JsonObject generated) =>
        written is { } json && JsonObject.Create(json.Json) is { } source ? Merge(source, generated) : generated;

    /// <summary>
    /// Changes and returns the written object. Written {"a":{"x":1}} over generated
    /// {"a":{"x":2,"y":3},"b":4} gives {"a":{"x":1,"y":3},"b":4}. Only objects are merged: a
    /// written array, or a written null, replaces the generated value whole.
    /// </summary>
    private static JsonObject Merge(JsonObject written, JsonObject generated)
    {
        foreach ((string key, JsonNode? value) in generated)
        {
            if (!written.TryGetPropertyValue(key, out JsonNode? own))
                written[key] = value?.DeepClone();
            else if (own is JsonObject inner && value is JsonObject rest)
                Merge(inner, rest);
        }
        return written;
    }

    /// <summary>
    /// The callback gets a new mesh object for each piece, since one node could not be placed under
    /// several parents.
    /// </summary>
    private static JsonObject Ground(Land land, string layer, Func<JsonObject, JsonObject> describe)
    {
        var ground = new JsonObject { ["layer"] = layer };
        foreach ((string name, _, _) in GroundMeshes.Pieces(land))
            ground["/" + name] = describe(new JsonObject { ["Mesh"] = $"{Meshes}#{name}" });
        return ground;
    }

    private static JsonObject Describe(Prop prop, MapRecipe map)
    {
        // A fading prop starts from the blocker's members, and the common ones are added to that
        // same object.
        JsonObject placed = prop.Recipe.Fades ? VisionBlocker(prop, map.FadeProfile) : [];
        placed["name"] = prop.Recipe.Model;
        placed["template"] = $"{map.PropPackage}:{prop.Recipe.Model}";
        placed["position"] = Write(prop.Position);
        placed["rotation"] = Write(Vector3.Up * prop.Turn);
        // Written only when the map's entry names a scale, so that otherwise the template's own
        // scale stands.
        if (prop.NamedScale is { } scale)
            placed["scale"] = scale;
        // The entry's With is laid on top, so it can override even the position or the name.
        return Merge(prop.With, placed);
    }

    // The box has a layer of its own, so that only the camera's ray meets it.
    private static JsonObject VisionBlocker(Prop prop, string profile)
    {
        // The box is taken from the model's own corners, neither turned nor scaled, because it
        // sits on a child of the placed prop, which carries both. The model needs at least one
        // corner, as Aggregate throws on an empty array.
        Vector3[] corners = prop.Model.Corners;
        Bounds box = Bounds.FromMinMax(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        var fade = new JsonObject
        {
            ["m_renderer"] = "./" + prop.Model.Renderer,
            ["m_Profiles"] = new JsonArray(new JsonObject { ["profile"] = profile }),
        };
        return new JsonObject
        {
            ["VisionBlocker"] = new JsonObject { ["m_MaterialFadeProerty"] = new JsonArray(fade) },
            ["/Blocker"] = new JsonObject
            {
                ["layer"] = "VisionBlocker",
                ["BoxCollider"] = new JsonObject { ["Center"] = Write(box.Center), ["Size"] = Write(box.Size) },
            },
        };
    }

    /// <summary>
    /// Serves for angles in degrees as well as for positions and sizes.
    /// </summary>
    private static JsonArray Write(Vector3 vector) => [vector.X, vector.Y, vector.Z];
}
