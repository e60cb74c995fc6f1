using CorvidEngine.Behaviours;

namespace ActorSystem.Tasks;

/// <summary>A weather task: starts a flash of the lightning on its object, or on the one that it names, and succeeds.</summary>
public sealed class Lightning : TreeTask
{
    public Variable<GameObject?> Target = new(null);

    protected override TreeStatus OnUpdate()
    {
        if (ObjectOrOwn(Target).GetComponent<Thunder>() is not { } thunder)
            return TreeStatus.Failure;

        thunder.OnEnableTunder();
        return TreeStatus.Success;
    }
}
