using Common;
using ConfigData;
using GameLogic;

/// <summary>The weak handle of one life of a <see cref="Creature"/>.</summary>
public sealed class CreaturePtr : WeakPtr<Creature>
{
    /// <summary>What a holder keeps in place of null; start-up makes it afresh.</summary>
    public static CreaturePtr emptyptr = new();

    public CreaturePtr(Creature creature)
        : base(creature) { }

    /// <summary>An empty handle.</summary>
    public CreaturePtr() { }

    /// <summary>Only for a valid handle.</summary>
    public Transform ThisTransform => Target.Transform;

    /// <summary>Only for a valid handle.</summary>
    public eEntityType EntityType => Target.EntityType;

    public bool IsEnableCollideEffect => IsVaild && Object.IsEnableCollideEffect();

    private Creature Target =>
        IsVaild ? Object : throw new InvalidOperationException("the creature of this handle is gone");
}
