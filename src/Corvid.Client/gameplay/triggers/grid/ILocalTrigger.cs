namespace TriggerSystem;

/// <summary>A small trigger that is tested only against the contacts of its own cell.</summary>
public interface ILocalTrigger
{
    uint TriggerID { get; }
    Transform TriggerTransform { get; }
    float TriggerRadius { get; }
    IReadOnlyList<ILocalTrigger> ChildrenTriggers { get; }

    /// <summary>How many contacts are inside it.</summary>
    int EnterCount { get; }

    bool WasEntered(ITriggerContact contact);
    void OnAwakeTrigger();
    void OnDestroyTrigger();
    void OnEnter(ITriggerContact contact);
    void OnLeave(ITriggerContact contact);

    /// <summary>Forgets one contact, or all of them.</summary>
    void OnExit(ITriggerContact? contact);

    /// <summary>Tests a contact of its cell.</summary>
    void OnTouching(ITriggerContact contact);

    /// <summary>Follows each test that finds the contact inside.</summary>
    void OnTouchingSelf(ITriggerContact contact);
    bool CheckEnter(ITriggerContact contact);
}
