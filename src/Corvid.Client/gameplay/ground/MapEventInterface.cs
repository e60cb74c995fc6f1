using CorvidCommon;
using GameLogic;

namespace Framework;

/// <summary>Gives entities their ground controllers, and hands each of them a new map's rows. It outlives the maps.</summary>
public sealed class MapEventInterface
{
    /// <summary>The one instance, made at first use.</summary>
    public static MapEventInterface Instance => Singleton<MapEventInterface>.Instance();

    private readonly List<MapEventControlerBase> list = [];

    public static void Create_Ground_RunEffectControl(long handle) => Create<MapEvent_Ground_RunEffectControl>(handle);

    public static void Create_Ground_EnvirSoundControl(long handle) =>
        Create<MapEvent_Ground_EnvirSoundControler>(handle);

    public static void Create_Ground_FogEffectControl(long handle) =>
        Create<MapEvent_Ground_FogEffectControler>(handle);

    public static void Create_Ground_CameraEffectControl(long handle) =>
        Create<MapEvent_Ground_CameraEffectControler>(handle);

    public static void Create_MapEventTrigger(long handle)
    {
        if (EntityManager.Instance.FindEntity(handle, out Creature? entity))
            entity.GameObject.GetOrAddComponent<MapEventTrigger>();
    }

    public void Add(MapEventControlerBase controller)
    {
        Remove(controller);
        list.Add(controller);
    }

    public void Remove(MapEventControlerBase controller) => list.Remove(controller);

    /// <summary>The controllers stay on the entity, but hear of no further map.</summary>
    public void RemovePlayerEffect(long handle)
    {
        if (EntityManager.Instance.FindEntity(handle, out Creature? entity))
            list.RemoveAll(controller => controller.GameObject == entity.GameObject);
    }

    public void ResetAllEffectConfig() => list.ForEach(controller => controller.OrNull()?.ResetEffectConfig());

    /// <summary>Does nothing; scripts still call it.</summary>
    public void PlayMapCameraAnimation() { }

    private static void Create<T>(long handle)
        where T : MapEventControlerBase, new()
    {
        if (EntityManager.Instance.FindEntity(handle, out Creature? entity) && !entity.GetComponent<T>().IsAlive())
            Instance.Add(entity.GameObject.AddComponent<T>());
    }
}
