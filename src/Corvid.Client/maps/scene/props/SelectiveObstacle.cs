using CorvidEngine.Navigation;

namespace SceneMap;

/// <summary>A nav obstacle that lets only some players pass, such as those of one camp. The map manager switches it.</summary>
public sealed class SelectiveObstacle : Behaviour
{
    public eSelectiveObstacleType mType = eSelectiveObstacleType.StandPoint;
    public int mValue;

    private NavObstacle? mObstacle;

    /// <summary>For the tools: gives the object a tall, thin obstacle on the wall layer.</summary>
    public void Init()
    {
        NavObstacle obstacle = mObstacle = GameObject.GetOrAddComponent<NavObstacle>();
        (obstacle.Center, obstacle.Size) = (Vector3.Zero, new Vector3(1f, 100f, 1f));
        obstacle.Carving = obstacle.CarveOnlyStationary = true;
        (obstacle.MoveThreshold, obstacle.TimeToStationary) = (0.1f, 0.5f);
        GameObject.Layer = SceneDefault.LAYER_WALL;
    }

    /// <summary>True blocks the way.</summary>
    public void SetActive(bool value)
    {
        if (mObstacle.OrNull() is { } obstacle && obstacle.Enabled != value)
            obstacle.Enabled = value;
    }

    protected override void OnCreated()
    {
        mObstacle = GetComponent<NavObstacle>();
        mObstacle.OrNull()?.Enabled = false;
    }
}
