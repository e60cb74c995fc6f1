namespace Pools;

/// <summary>An element that resets itself when it goes back to its pool.</summary>
public interface IRecyclable
{
    void OnRecycle();
}
