/*
 * Builds a map in stages that each need the one before: the recipe is read and checked, the land
 * is shaped, props are placed on it, and tiles are worked out from both. The records, art files
 * and scene are then emitted from those same objects, so the walkable ground, shadows and placed
 * models agree. Records go to the map's folder, and art goes under the package named in its
 * config. What the source writes under Material and Scene is laid over the generated JSON.
 */
using System.Text.Json.Nodes;
using AStarPathFinder;
using ConfigData;
using SceneMap;
using Terra.VegetationSystem;

namespace Corvid.Content.Maps;

/// <summary>Builds "NAME.map.json" into all that the client loads for a map: its art scene, its three records, its tiles and its nav mesh.</summary>
internal sealed class MapStep : ContentStep
{
    private const int LargestSize = 1024;

    public override string[] Endings => [".map.json"];
    /// <summary>
    /// Build keeps its working state in locals; a field added to this class would be shared between
    /// builds that run at once.
    /// </summary>
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        // The four names are members that are read straight from the JSON later: Props by
        // PropPlacer, the others further down in this method.
        MapRecipe recipe = source.Json.Fill(new MapRecipe(), "Props", "Material", "Scene", "GrassTypes");
        if (recipe.Size is < 1 or > LargestSize || recipe.Ground.Margin is < 0 or > LargestSize)
            source.Fault($"The size must be from 1 to {LargestSize}, and the margin from 0 to that.");
        // Leaving here keeps a size such as 0 or 5000 from reaching the code below, which divides
        // by the size and allocates arrays of its square.
        if (source.Faults.Count > 0)
            return;

        var land = new Land(recipe);
        // Props must be placed before the tiles are made, because impassable props block cells.
        List<Prop> props = PropPlacer.Place(source, recipe, land);
        var tiles = new TileMap(recipe, land, props);
        string name = source.Name;
        string folder = $"scenemap/{recipe.Id}";
        var config = new MapConfig
        {
            id = $"{recipe.Id}",
            name = name,
            assetBundleName = $"{folder}/{name}.ab",
            navConfig = MapScene.NavMesh,
            navConfigAssetBundleName = $"{folder}/{name}.ab",
        };

        EmitRecord(MapLoader.config_asset_name, config.Write);
        EmitRecord(MapLoader.scene_data_asset_name, MapRecords.SceneData(name, recipe, land).Write);
        EmitRecord(MapLoader.arearegion_data_asset_name, MapRecords.Regions(name, recipe).Write);
        source.EmitAt($"/packages/config.ab/scenegrids/{name}_tile.bytes", RawFile.Encode(tiles.ToNodes().Write));

        // The painted picture is only the default: a _MainTex in the source's Material wins.
        JsonObject material = MapScene.Merge(
            source.Json.Member("Material"),
            new JsonObject { ["_MainTex"] = MapScene.Paint }
        );
        EmitArt($"{MapScene.NavMesh}.navmesh", tiles.BakeNavMesh());
        EmitArt($"{MapScene.Meshes}.glb", GroundMeshes.Write(land));
        EmitArt($"{MapScene.Meshes}.glb{AssetFile.SettingsEnding}", """{ "AnySize": true }"""u8.ToArray());
        EmitArt($"{MapScene.Paint}.png", GroundPainter.Paint(recipe, land, props).EncodePng());
        EmitArt(
            $"{MapScene.Paint}.png{AssetFile.SettingsEnding}",
            """{ "Wrap": "Clamp", "Mipmaps": false }"""u8.ToArray()
        );
        EmitJson($"{MapScene.Material}.material.json", material);
        JsonObject scene = MapScene.Describe(recipe, land, props);
        if (GrassField.IsWanted(recipe))
        {
            (JsonObject grass, JsonObject profile) = GrassField.Describe(source.Json.Member("GrassTypes"));
            // The grass joins the generated scene before the final merge, so the source's Scene
            // can still override it. The key exists because MapScene.Describe puts it there.
            scene["/ThisMapOnly"]!["/Grass"] = grass;
            EmitArt($"{GrassField.TrunkFile}.bytes", GrassTrunkData.Encode(GrassField.Scatter(recipe, land)));
            EmitJson($"{GrassField.Profile}.asset.json", profile);
        }
        EmitJson($"{name}.scene.json", MapScene.Merge(source.Json.Member("Scene"), scene));

        // The writer is run at once by RawFile.Encode, so the object behind it must be complete
        // when this is called.
        void EmitRecord(string asset, Action<RawFile> write) =>
            source.EmitAt($"/packages/{folder}/{asset}.bytes", RawFile.Encode(write));
        void EmitArt(string file, byte[] bytes) => source.EmitAt($"/packages/{config.assetBundleName}/{file}", bytes);
        void EmitJson(string file, JsonObject json) =>
            EmitArt(file, System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()));
    }
}
