using CorvidEngine.Rendering;
using SceneMap;

namespace AreaTriggers;

/// <summary>The scene editor's stand-in for an area trigger; it can draw its reach while it is being placed.</summary>
public sealed class SESceneAreaTrigger : SESceneClientTriggerBase
{
    private static readonly Color ViewColor = new(1f, 0f, 0f, 0.4f);

    public int eventID;
    public float radiu = 1f;
    public int useCount = 1;
    public bool showTrigger;

    public override AreaTriggerConfig AsData() =>
        new()
        {
            position = Transform.Position,
            radiu = radiu,
            eventID = eventID,
            useCount = useCount,
        };

    protected override void OnFrame()
    {
        if (showTrigger)
            DebugBoxes.Draw(Transform.Position, Vector3.One * (2f * radiu), ViewColor, PrimitiveType.Sphere);
    }
}
