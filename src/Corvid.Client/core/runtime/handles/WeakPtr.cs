using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>
/// A shared handle to a scene object. The object makes a new one for each of its lives and cleans it when that life
/// ends, so a holder never reaches the next user of a pooled object.
/// </summary>
public class WeakPtr<T> : IWeakPtr
    where T : EngineObject
{
    private T? mObject;
    private bool mValid;

    public WeakPtr() { }

    public WeakPtr(T target) => (mObject, mValid) = (target, true);

    public T? Object => mValid ? mObject : null;

    [MemberNotNullWhen(true, nameof(Object))]
    public bool IsVaild => mValid;

    /// <summary>Also notices an object that was destroyed without cleaning its handle.</summary>
    [MemberNotNullWhen(true, nameof(Object))]
    public bool IsVaildSafe
    {
        get
        {
            if (mValid && !mObject.IsAlive())
                Clean();
            return IsVaild;
        }
    }

    public static bool IsValid([NotNullWhen(true)] WeakPtr<T>? handle) => handle is { mValid: true };

    /// <summary>Changes the object. An invalid handle stays invalid.</summary>
    public void Set(T target) => mObject = target;

    public void Clean() => (mObject, mValid) = (null, false);
}
