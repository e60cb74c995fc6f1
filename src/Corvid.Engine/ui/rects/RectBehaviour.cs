namespace CorvidEngine.UI;

/// <summary>A behaviour that lives on a rectangle and hears when its shape changes.</summary>
[Requires(typeof(RectTransform))]
public abstract class RectBehaviour : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Runs while enabled, when the size or the pivot has changed. A mere move does not count.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>Stores a value and says whether it is a new one.</summary>
    protected static bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        return true;
    }

    internal void RaiseRectChanged() => Guard.Run(static self => self.OnRectChanged(), this);
}
