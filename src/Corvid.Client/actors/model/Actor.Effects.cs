using System.Globalization;
using Charactors;
using GameEffects;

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
        if (GameEffectMgr.Instance.PlayEffect(effectID) is not { } effect)
            return -1;

        Transform anchor = string.IsNullOrEmpty(hangPoint) ? Transform : PointOrRoot(hangPoint);
        if (attach)
            effect.Transform.SetParent(anchor, keepWorldPose: false);
        else
            effect.Transform.Position = anchor.Position;
        return effect.Handle;
    }

    /// <summary>Hangs an effect at an offset from a hard point. Gives its handle, or -1.</summary>
    public int PlayEffect(string? hangPoint, int effectID, Vector3 offset)
    {
        if (GameEffectMgr.Instance.PlayEffect(effectID) is not { } effect)
            return -1;

        effect.Transform.SetParent(PointOrRoot(hangPoint ?? ""), keepWorldPose: false);
        effect.Transform.LocalPosition = offset;
        return effect.Handle;
    }

    private Transform PointOrRoot(string hangPoint) => GetAttachmentPoint(hangPoint).OrNull() ?? modelRoot;

    // The adopted body, which a display-only creature may have made itself.
    private void PlayFace() =>
        bodyAsset
            .OrNull()
            ?.GetComponentInChildren<ExpressionPlay>()
            .OrNull()
            ?.Play((CurrentFaceID - 1).ToString(CultureInfo.InvariantCulture));
}
