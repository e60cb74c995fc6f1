/*
 * Supplies the content and the loading steps that map tests share. A test calls UseMaps first,
 * which installs the content and starts listening for the end of a load, and then Load, which
 * steps frames until that event has filled Finish. ReplacePackage and ReplaceConfig swap a package
 * between loads, so that the next Load reads the new bytes.
 */
using AssetBundleBuilder;
using Common;
using ConfigData;
using GameCore;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

/// <summary>The base of tests that load maps. Map 1 is furnished, map 2 is bare, and the scene data 3 fits map 1.</summary>
public abstract class MapTest : ClientTest
{
    protected static MapManager Maps => MapManager.Instance;

    /// <summary>The arguments of the last load's finish; null while it runs.</summary>
    protected object?[]? Finish { get; set; }

    /// <summary>
    /// False for an object that was not loaded and also for one that is loaded but switched off, so
    /// it cannot tell the two apart.
    /// </summary>
    protected static bool Shows(string name) => GameObject.Find(name).IsAlive();

    /// <summary>Takes the place of an installed package, as a download does.</summary>
    protected static void ReplacePackage(string name, string asset, byte[] bytes)
    {
        // The file is written before the cached search path is dropped, so the next lookup finds
        // the new copy in the writable folder.
        FileHelper.SaveBytes(
            GamePath.WritableAssetBundlePath + name,
            PackageArchive.Write(name, [(asset + ".bytes", bytes)])
        );
        AssetBundleCacheManager.Instance.ForgetSearchPath(name);
    }

    /// <summary>
    /// Entries in more are added after the built-in ones. Row 4 of the scene table names scene data
    /// 4, for which there is no map unless a test adds it. Map 3 has the size and areas of map 1,
    /// but its rect 8 has the axes of rect 1 swapped.
    /// </summary>
    protected void UseMaps(params (string Path, string Text)[] more)
    {
        UseContent([
            (
                "content.json",
                """{ "Platform": "Linux", "Layers": { "NavMeshLayer": 9, "ShadowReceiver": 15, "WALL": 23 } }"""
            ),
            ("builtin.ab/LoadScene.scene.json", """{ "/LoadScene": { "LoadScene": {} } }"""),
            ("tables/sceneconfig.csv", "id,scenedataname,area,lootRange\n1,1,5,100\n2,2,,200\n3,3,5,300\n4,4,,400"),
            ("tables/teleportconfig.csv", "id,fromSceneid,posType\n10,1,2\n11,1,1\n20,2,2"),
            ("packages/thing.template.json", """{ "SERuntimeMapObject": { "m_useSetActive": true } }"""),
            ("packages/sound.template.json", """{ "AudioSource": {}, "SceneSoundObj": {} }"""),
            (
                "maps/one.map.json",
                """
                { "Id": 1, "Size": 16, "Areas": [[1, 1]], "Ground": { "Height": 2 },
                  "Rects": [
                    { "Id": 1, "Rect": [7, 0, 9, 16], "Effects": ["Doors"] },
                    { "Id": 2, "Type": "eEvent", "Effects": ["Banner"] },
                    { "Id": 5, "Type": "eAttribute", "Rect": [0, 0, 4, 4] }],
                  "Objects": [
                    { "Name": "Doors", "Package": "thing.ab" }, { "Name": "Banner", "Package": "thing.ab" },
                    { "Name": "Rock", "Package": "thing.ab", "Kind": "Chunk", "At": [3, 4], "Scale": 2 },
                    { "Name": "Far", "Package": "thing.ab", "Kind": "Chunk", "At": [10, 0], "Radius": 3 },
                    { "Name": "Brook", "Package": "sound.ab", "Kind": "Sound", "At": [10, 0], "Radius": 3 }],
                  "Scene": { "/SelectiveObstacles": {
                    "/Ours": { "NavObstacle": {}, "SelectiveObstacle": { "mValue": 1 } },
                    "/Theirs": { "NavObstacle": {}, "SelectiveObstacle": { "mValue": 2 } } } } }
                """
            ),
            ("maps/two.map.json", """{ "Id": 2, "Size": 8, "Areas": [[1, 1]] }"""),
            (
                "maps/three.map.json",
                """{ "Id": 3, "Size": 16, "Areas": [[1, 1]], "Rects": [{ "Id": 8, "Rect": [0, 7, 16, 9] }] }"""
            ),
            .. more,
        ]);
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args => Finish = args);
    }

    /// <summary>Loads a map, which must log these errors and no others.</summary>
    protected bool Load(int id, params string[] errors)
    {
        // Errors are allowed before the load, as they are logged during it, and checked for
        // afterwards. Finish is cleared so that the wait below cannot end on the result of an
        // earlier load.
        Array.ForEach(errors, Log.Allow);
        Finish = null;
        Maps.PrepareForLoading(true);
        Maps.LoadLevel($"scenemap/{id}/config.ab", "", id);
        StepUntil(() => Finish is not null);
        Assert.False(Maps.IsLoadingMap);
        Array.ForEach(errors, error => Log.Expect(error));
        // True only when the event carried exactly three arguments and the second was true; a load
        // that finishes without success returns false.
        return Finish is [_, true, _];
    }

    /// <summary>
    /// Uses the same package path as Load, so it must be called before the Load that is to see the
    /// new config.
    /// </summary>
    protected void ReplaceConfig(int id, MapConfig config) =>
        ReplacePackage($"scenemap/{id}/config.ab", "config", RawFile.Encode(config.Write));
}
