namespace ConfigData;

/// <summary>An effect that hangs on the camera.</summary>
public struct camera_effect_data
{
    public int id;
    public Vector3 positon;
    public Vector3 rotation;
}
