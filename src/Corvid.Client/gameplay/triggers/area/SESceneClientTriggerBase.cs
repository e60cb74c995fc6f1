namespace AreaTriggers;

/// <summary>The base of the scene editor's client-side triggers, each of which can give the record that it stores.</summary>
public class SESceneClientTriggerBase : Behaviour
{
    public int _eventID;

    public virtual AreaTriggerConfig? AsData() => null;
}
