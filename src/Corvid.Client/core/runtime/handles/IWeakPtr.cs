namespace Common;

/// <summary>A handle that its object invalidates when it goes.</summary>
public interface IWeakPtr
{
    bool IsVaild { get; }

    void Clean();
}
