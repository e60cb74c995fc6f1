using ActorSystem;
using GameLogic;

namespace EntityModule;

/// <summary>A creature's halo, which is made of client buffs.</summary>
public sealed class HaloModule(Creature creature) : IEntityModule
{
    private readonly List<long> _buffHandles = [];

    /// <summary>0 takes it off. While halos are hidden nothing changes.</summary>
    public void SetHalo(int haloId)
    {
        if (!creature.IsOutfitVisible((int)eOutfitParts.HALO))
            return;

        ClearHalo();
        if (haloId != 0 && ActorModelBuilder.s_haloconfig?.Get(haloId)?.appearance is { } buffIds)
            _buffHandles.AddRange(buffIds.Select(creature.AddClientBuff));
    }

    public void ClearHalo()
    {
        _buffHandles.ForEach(creature.RemoveBuffer);
        _buffHandles.Clear();
    }

    public void OnRecycle() => ClearHalo();
}
