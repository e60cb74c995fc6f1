/*
 * Touches the tables of monsters, pets, items, models, skills, actions, effects and scenes in one
 * pass, and separately sets up the interface's layout for a device. Each step hands over to the
 * class that owns the table, and nothing is kept here.
 */
using ActionSystem;
using ActorSystem;
using CSGUI;
using Framework;
using GameEffects;

namespace GameState;

/// <summary>Lets the scripts have the main tables read while the game loads, rather than at their first use in play.</summary>
public sealed class GameConfigLoader
{
    public static void PreloadGameConfig()
    {
        MonsterModel.Instance().InitConfig();
        PetModel.Instance().InitConfig();
        // The rows fetched with 0 or an empty key are thrown away; only the lookup itself matters.
        CommonConfigModel.GetDropOutfitConfig(0);
        CommonConfigModel.GetShader("");
        CommonConfigModel.GetPath(0);
        CommonConfigModel.GetEntityscriptoptions(0);
        CommonConfigModel.GetDropMoneyOutfitConfig(0);
        CommonConfigModel.GetItemLookup(0);
        CommonConfigModel.GetEntity_attr_desc(0);
        // Must precede the two lookups below, which skip a table that is still null.
        ActorModelBuilder.ReadTables();
        ActorModelBuilder.s_zhibaomodelconfig?.Get(0);
        ActorModelBuilder.s_wingshowconfig?.Get(0);
        SkillModel.Instance().InitConfig();
        ActionSystemConfig.Instance().InitConfig();
        GameEffectMgr.Instance.InitConfig();
        SceneModel.Instance().InitConfig();
    }

    public static void PreloadDeviceLayoutConfig(
        string configAssetBundleName,
        string deviceGeneration,
        float landscapeLeftFactor,
        float landscapeRightFactor
    )
    {
        // The name and factors are set before LoadConfig, which is passed only the bundle name.
        CSGUIDeviceAutoFit.s_CurrentDeviceLayoutName = deviceGeneration;
        CSGUIDeviceAutoFit.SetLandscapeFactor(landscapeLeftFactor, landscapeRightFactor);
        CSGUIDeviceAutoFit.LoadConfig(configAssetBundleName);
    }
}
