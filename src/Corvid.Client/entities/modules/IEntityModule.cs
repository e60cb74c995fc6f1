namespace EntityModule;

/// <summary>A part of a creature's state that is reset when the creature returns to its pool.</summary>
public interface IEntityModule
{
    void OnRecycle();
}
