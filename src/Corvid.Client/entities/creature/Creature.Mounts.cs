/*
 * Changes mMountID first and the actor second, so that ShowMount, or OnVisible after a time
 * unseen, can rebuild the mount from the id alone.
 */
namespace GameLogic;

// Mounts and trains. The mount's id is kept while it cannot be shown, so that it can come back.
public partial class Creature
{
    private bool IsOnTrain => GetAbnormalCondition(eAbnormalConditions.eOnTrain);

    public bool IsMounting() => mMountID != 0;

    public bool CanLogicallyMount() => !IsMounting() && !IsRunningMainCommand;

    public virtual void Mount(int id)
    {
        mMountID = id;
        // A visible creature on a train falls through both branches: only the id is stored, and
        // EnableTrain(false) puts the mount on later.
        if (IsVisible && !IsOnTrain)
            actor.OrNull()?.Mount(id, false);
        else if (!IsVisible && id != 0)
            ShowMount(false);
    }

    public virtual void UnMount(bool isRestoreWeanpon)
    {
        mMountID = 0;
        // EnableTrain took the mount off the actor on boarding; with the id at 0, leaving the
        // train shows none.
        if (IsOnTrain)
            return;

        if (mShadowNode.IsAlive())
        {
            mShadowNode.withRotation = false;
            mShadowNode.Transform.LocalScale = Vector3.One * mShadowScale;
        }
        ShowMount(false);
    }

    public void ShowMount(bool show)
    {
        if (!hasActor)
            return;

        if (!show)
            actor.UnMount(false);
        else if (IsMounting())
            actor.Mount(mMountID, !IsVisible);
    }

    public virtual void EnableTrain(bool train)
    {
        SetAbnormalCondition(eAbnormalConditions.eOnTrain, train, true);
        ShowMount(!train);
        EnableAllFollow(!train);
        SetHUDVisible(!train);
    }
}
