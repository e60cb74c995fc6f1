/// <summary>A page of the developer tool panel. The panel draws the page that is chosen, below its own bar.</summary>
public abstract class AbstractActorCanvas : Behaviour
{
    protected ActorCloneUIManager? uiManager;

    /// <summary>Its name in the panel's page selector.</summary>
    public abstract string Title { get; }

    /// <summary>Stores the panel. A page registers its button handlers here.</summary>
    public virtual void Init(ActorCloneUIManager panel) => uiManager = panel;

    /// <summary>Describes the page on the overlay, in the column that the panel has opened.</summary>
    public abstract void Draw();

    /// <summary>The tool's clone manager, which the panel's face made.</summary>
    protected ActorCloneManager? Clones => uiManager.OrNull()?.Face.OrNull()?.actorCloneManager.OrNull();
}
