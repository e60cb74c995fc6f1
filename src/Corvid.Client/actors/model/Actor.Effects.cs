namespace ActorSystem;

public partial class Actor
{
    /// <summary>The last face asked for, counted from 1; 0 for none.</summary>
    public int CurrentFaceID { get; private set; }

    /// <summary>A face that is asked for before the body is there is played when it arrives.</summary>
    public void ChangeFace(int FaceId)
    {
        if (FaceId == 0 || FaceId == CurrentFaceID)
            return;

        CurrentFaceID = FaceId;
        PlayFace();
    }

    /// <summary>Plays an effect at a hard point, or with no name at the actor. Gives its handle, or -1.</summary>
    public int PlayEffect(string? hangPoint, int effectID, bool attach)
    {
        // TODO(effects): play it.
        return -1;
    }

    /// <summary>Hangs an effect at an offset from a hard point. Gives its handle, or -1.</summary>
    public int PlayEffect(string? hangPoint, int effectID, Vector3 offset)
    {
        // TODO(effects): play it.
        return -1;
    }

    private void PlayFace()
    {
        // TODO(effects): play expression CurrentFaceID - 1 on the body's ExpressionPlay.
    }
}
