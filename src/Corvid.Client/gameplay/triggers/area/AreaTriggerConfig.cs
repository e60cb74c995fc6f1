using ConfigData;

namespace AreaTriggers;

/// <summary>
/// The record that the scene editor stores for an area trigger: where it stands, how far it reaches, the event it sends
/// and how often. The running game places its triggers from templates and does not read these.
/// </summary>
public sealed class AreaTriggerConfig
{
    public Vector3 position;
    public float radiu;
    public int eventID;
    public int useCount;

    public static AreaTriggerConfig Read(RawFile file) =>
        new()
        {
            position = RawFileReader.ReadVector3(file),
            radiu = file.ReadFloat(),
            eventID = file.ReadInt(),
            useCount = file.ReadInt(),
        };

    public void Write(RawFile file)
    {
        RawFileWritter.Write(file, position);
        file.WriteFloat(radiu);
        file.WriteInt(eventID);
        file.WriteInt(useCount);
    }
}
