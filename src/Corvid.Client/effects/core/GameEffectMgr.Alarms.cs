using AssetBundleBuilder;

namespace GameEffects;

// A warning's id is made of its shape, a fan's opening in degrees, and its colour.
public sealed partial class GameEffectMgr
{
    /// <summary>Metres by which a warning region lies above the point that it is given.</summary>
    public const float AlarmYOffset = 0.1f;

    /// <summary>The rectangle, fan and circle families of warning ids start at two, three and four times this.</summary>
    public const int ALARMKEY = 10000000;

    // The rectangle's asset is 1 m wide and this long.
    private const float AlarmRectLength = 3.5f;

    public static EffectAlarmRegion? CreateAlarmRect(Vector3 basePos, float width, float height, int color) =>
        CreateAlarm(2 * ALARMKEY + color, basePos, width, height / AlarmRectLength);

    public static EffectAlarmRegion? CreateAlarmFan(Vector3 basePos, float radius, int angle, int color) =>
        CreateAlarm(3 * ALARMKEY + angle * 10 + color, basePos, radius, radius);

    public static EffectAlarmRegion? CreateAlarmCircle(Vector3 basePos, float radius, int color) =>
        CreateAlarm(4 * ALARMKEY + color, basePos, radius, radius);

    public EffectAlarmRegion? PlayAlarm(int id)
    {
        if (alarmConfig.Get(id) is not { } row)
        {
            EngineLog.Info($"Not exit id:{id}");
            return null;
        }

        EffectAlarmRegion region = EffectObjectBase.CreateEffect<EffectAlarmRegion>(++sEffectTag, id);
        region.Transform.SetParent(Transform);
        effList[region.Handle] = region;
        SpawnAsset(region, row.assetbundleName, eABLoadPriority.eMid);
        return region.OrNull();
    }

    private static EffectAlarmRegion? CreateAlarm(int id, Vector3 position, float scaleX, float scaleZ)
    {
        if (Instance.PlayAlarm(id) is not { } region)
            return null;

        region.Transform.LocalScale = new Vector3(scaleX, 1f, scaleZ);
        region.Transform.Position = position + Vector3.Up * AlarmYOffset;
        return region;
    }
}
