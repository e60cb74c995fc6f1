using System.Collections;
using ActorSystem;
using AssetBundleBuilder;
using Common;
using ConfigData;
using Corvid.Content;
using CorvidEngine;
using CorvidEngine.Collisions;
using CustomShaders;
using GameCore;
using GameDLL;
using GameEffects;
using GameLogic;
using Loaders;
using NetWorkUnit;
using PoolSystem;

namespace Corvid.Testing;

/// <summary>
/// Brings up the client's services on built content without the start-up sequence or the scripts: paths, the pump with
/// the bus and the network, tables, packages with their manifest, the pools, and the game-mode manager, whose controls
/// are not started.
/// </summary>
public static class ClientRig
{
    /// <summary>The engine must be running. Content without a "managers" template gets plain pools.</summary>
    public static void Start(BuildResult content)
    {
        Application.ContentPath = content.InstalledFolder;
        TypeRegistry.Register(typeof(MainEntry).Assembly);
        InstalledData.Open();
        GamePath.Init();
        GamePath.InitAssetBundlePaths();
        SceneDefault.Initialize();
        CreateManagers();

        if (InstalledData.Load<GameObject>("soundroot") is { } soundRoot)
            EngineObject.Instantiate(soundRoot).Name = "SoundRoot";
        UpdateScript.AssetBundleIntialize();
        InstallDataPackages();
        AssetBundleWWWLoader.Initialize();
        AssetBundleCacheManager.SetAssetBundleWritablePath(GamePath.WritableAssetBundlePath);
        AssetBundleCacheManager.SetAssetBundleStreamingPath(GamePath.StreamingAssetsAssetBundlePath);
        RunAtOnce(AssetBundleCacheManager.Initialize());
        RunAtOnce(AssetBundleCacheManager.StartLoading());
        StartEffects();
        if (File.Exists(GamePath.StreamingAssetsAssetBundlePath + "config.ab"))
            SpriteConfig.Instance().ReadSpriteAtlas(GamePath.WritablePath, SpriteConfig.AtlasPath);
        UpdateScript.LoaderIntialize();
    }

    /// <summary>Brings the UI root, and the general preload with the HUD and the notices. It follows <see cref="PreloadEntities"/>.</summary>
    public static PreloadLoader PreloadInterface()
    {
        if (InstalledData.Load<GameObject>("gui_root") is { } template)
        {
            GameObject root = EngineObject.Instantiate(template);
            root.Name = "GUI_ROOT";
            root.KeepAcrossScenes();
        }
        return LoadingScript.PreLoadGeneralAssetAsync();
    }

    /// <summary>Opens the body and part tables at their usual places, for actors that stand without an entity manager.</summary>
    public static void LoadBodyTables()
    {
        if (ActorModelBuilder.s_attachmentConfig.Count > 0)
            return;

        ActorModelBuilder.SetupBodyParts();
        ActorModelBuilder.LoadBodyConfig(charactermodelconfig.DefaultFile);
        ActorModelBuilder.LoadCommomAttachConfig(attachmentcommonconfig.DefaultFile);
        ActorModelBuilder.LoadConfig(eBodyParts.HP_HAIR, attachmenthairconfig.DefaultFile);
        ActorModelBuilder.LoadConfig(eBodyParts.HP_WING, attachmentwingconfig.DefaultFile);
        ActorModelBuilder.LoadConfig(eBodyParts.HP_RH, attachmentweaponconfig.DefaultFile);
        ActorModelBuilder.RedirectConfig(eBodyParts.HP_RH, eBodyParts.HP_LH);
    }

    /// <summary>An entity manager that is not started, with no templates and no tables of bodies.</summary>
    public static EntityManager CreateEntityManager()
    {
        GameObject world = GameObject.CreateTemplate("EntityManager");
        EntityManager manager = world.AddComponent<EntityManager>();
        manager.m_inputMainPlane = world.AddComponent<BoxCollider>();
        manager.m_inputMainPlane.Enabled = false;
        world.MoveToScene(SceneManager.ActiveScene);
        return manager;
    }

    /// <summary>
    /// Loads what the sample's entities need, over a few frames, in the order of the start-up: the shaders, the important
    /// preload with the entity manager, and the action trees. Mounts and fades look their shaders up by name.
    /// </summary>
    public static Routine PreloadEntities()
    {
        EntityDefines.Init();
        ShaderLoadRequest shaders = ShaderManager.Instance().LoadShader("shader.ab", 2);
        AssetbundleProperty.Instance().StartupApplication();
        ActionDataSourceLoader.Init();
        return CoroutineTaskManager.Instance.StartRoutine(Load(shaders));

        static IEnumerator Load(ShaderLoadRequest shaders)
        {
            yield return LoadingScript.PreLoadImportentAssetAsync();
            yield return new ActionDataSourceLoaderRequest();
            yield return shaders;
        }
    }

    private static void CreateManagers()
    {
        ManagerRoot.Create();
        Looper looper = Looper.Create();
        var network = new NetWorkService(0);
        NetworkManager.Instance.SetNetWorkService(network);
        looper.AddLoopAble(MsgDispatcher.Instance);
        looper.AddLoopAble(network);

        if (InstalledData.Load<GameObject>("managers") is { } managers)
        {
            EngineObject.Instantiate(managers).KeepAcrossScenes();
            return;
        }

        ManagerRoot.AddManager<ContainerObjectPoolManager>("ObjectPools");
        ManagerRoot.AddManager<CoroutineTaskManager>("Tasks");
        foreach (
            (string name, PooledAssetType kind) in new[]
            {
                (PreDefinedSpawnPools.Effects, PooledAssetType.Effect),
                (PreDefinedSpawnPools.Attachments, PooledAssetType.Attachment),
            }
        )
        {
            GameObject pool = GameObject.CreateTemplate(name);
            pool.AddComponent<SpawnPool>().pooledAssetType = kind;
            pool.Transform.SetParent(ManagerRoot.GetRoot());
        }
    }

    // The tables are read at first use, so content without effects or sounds needs none of them.
    private static void StartEffects()
    {
        GameEffectMgr.Create().StartupApplication();
        SoundManager.Instance.SetAssetDataSource(new SoundDataModel());
        if (File.Exists(GamePath.StreamingAssetsAssetBundlePath + EffectBallisticsManager.Package))
            EffectBallisticsManager.Instance().Init();
    }

    private static void InstallDataPackages()
    {
        DataLoader.s_data_from_bundle = true;
        foreach (string name in new[] { "base.ab", "binary.ab", "config.ab", "data.ab" })
        {
            string installed = GamePath.StreamingAssetsAssetBundlePath + name;
            FileHelper.SaveBytes(
                GamePath.WritableAssetBundlePath + name,
                File.Exists(installed) ? File.ReadAllBytes(installed) : PackageArchive.Write(name, [])
            );
        }
        DataLoader.Instance.OrNull()?.ReloadBundles();
    }

    // These routines wait only for frames, and for files that are read inside the call.
    private static void RunAtOnce(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }
}
