namespace Common;

/// <summary>Something with several owners, each of which retains it for as long as it keeps it.</summary>
public interface IRef
{
    void Retain();

    void Release();
}
