using System.Collections;
using ConfigData;

namespace GameLogic;

// Its camp and team, and whether the player can select it.
public abstract partial class SceneObject
{
    private Routine? _mIsSelectableCoroutine;
    private bool _wasSelectable;
    private int _mCampValue;
    private int _mCollider2DFlag;
    private int _mTeamID = EntityDefines.TeamOthers;

    /// <summary>The same team as <see cref="TeamID"/>, under the name that the AI uses.</summary>
    public int mTeamID
    {
        get => _mTeamID;
        set => _mTeamID = value;
    }

    /// <summary>The kind of circle that marks it when selected; 0 or less for none.</summary>
    public int SelectEffectType = 3;
    public bool IsSelected;

    /// <summary>The same flag as <see cref="IsSelectable"/>, for writing without cancelling a restore.</summary>
    protected bool mIsSelectable = true;

    public int CampValue
    {
        get => _mCampValue;
        protected set => _mCampValue = value;
    }

    /// <summary>What hit shapes and queries match: its camp, and the bit of its type.</summary>
    public int Collider2DFlag => _mCollider2DFlag;
    public int TeamID
    {
        get => _mTeamID;
        set => _mTeamID = value;
    }

    /// <summary>Setting it cancels the restore that <see cref="TemporaryDisableSelection"/> has pending.</summary>
    public virtual bool IsSelectable
    {
        get => mIsSelectable;
        set
        {
            StopRoutine(_mIsSelectableCoroutine);
            _mIsSelectableCoroutine = null;
            mIsSelectable = value;
        }
    }

    public abstract void SetCampValue(int val);

    public void SetCollider2DFlag(int flag) => _mCollider2DFlag = flag;

    /// <summary>Runs the kind's camp rule again.</summary>
    public void InitCampOfType()
    {
        if (EntityAttr?.type is >= 0 and < EntityDefines.CampTypeMax)
            SetCampValue(CampValue);
    }

    public virtual bool IsEnemy(SceneObject obj) => EntityDefines.IsEnemy(CampValue, obj.CampValue);

    public virtual bool IsFriendly(SceneObject obj) => EntityDefines.IsFriendly(CampValue, obj.CampValue);

    public virtual bool IsAttackable(SceneObject target) =>
        target.IsSelectable && !target.IsDead && !EntityDefines.IsSpawning(target) && IsEnemy(target);

    /// <summary>Makes it unselectable for a time or, with no delay, until it is made selectable again.</summary>
    public void TemporaryDisableSelection(float delay)
    {
        if (_mIsSelectableCoroutine is not { IsDone: false })
            _wasSelectable = IsSelectable;
        IsSelectable = false;
        if (delay <= 0f)
            return;

        if (GameObject.ActiveInHierarchy)
            _mIsSelectableCoroutine = StartRoutine(RestoreSelection(delay));
        else
            IsSelectable = _wasSelectable;
    }

    private IEnumerator RestoreSelection(float delay)
    {
        yield return Wait.Seconds(delay);
        IsSelectable = _wasSelectable;
    }
}
