using System.Collections;
using ConfigData;

namespace GameLogic;

// Its camp and team, and whether the player can select it.
public abstract partial class SceneObject
{
    private Routine? _selectionRestore;
    private bool _wasSelectable;

    public int CampValue { get; protected set; }

    /// <summary>What hit shapes and queries match: its camp, and the bit of its type.</summary>
    public int Collider2DFlag { get; private set; }
    public int mTeamID { get; set; } = EntityDefines.TeamOthers;

    /// <summary>The kind of circle that marks it when selected; 0 or less for none.</summary>
    public int SelectEffectType { get; set; } = 3;
    public bool IsSelected { get; protected set; }

    /// <summary>Setting it cancels the restore that <see cref="TemporaryDisableSelection"/> has pending.</summary>
    public virtual bool IsSelectable
    {
        get => mIsSelectable;
        set
        {
            StopRoutine(_selectionRestore);
            _selectionRestore = null;
            mIsSelectable = value;
        }
    }

    /// <summary>The same flag, for writing without cancelling a restore.</summary>
    protected bool mIsSelectable { get; set; } = true;

    public abstract void SetCampValue(int val);

    public void SetCollider2DFlag(int flag) => Collider2DFlag = flag;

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
        if (_selectionRestore is not { IsDone: false })
            _wasSelectable = IsSelectable;
        IsSelectable = false;
        if (delay <= 0f)
            return;

        if (GameObject.ActiveInHierarchy)
            _selectionRestore = StartRoutine(RestoreSelection(delay));
        else
            IsSelectable = _wasSelectable;
    }

    private IEnumerator RestoreSelection(float delay)
    {
        yield return Wait.Seconds(delay);
        IsSelectable = _wasSelectable;
    }
}
