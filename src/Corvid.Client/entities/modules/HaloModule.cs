using ActorSystem;
using GameLogic;

namespace EntityModule;

/// <summary>A creature's halo, which is made of client buffs.</summary>
public sealed class HaloModule(Creature creature) : IEntityModule
{
    public readonly Creature mCreature = creature;

    /// <summary>The client buffs that make up the halo.</summary>
    public readonly List<long> haloHandles = [];

    /// <summary>0 takes it off. While halos are hidden nothing changes.</summary>
    public void SetHalo(int haloId)
    {
        if (!mCreature.IsOutfitVisible((int)eOutfitParts.HALO))
            return;

        ClearHalo();
        if (haloId != 0 && ActorModelBuilder.s_haloconfig?.Get(haloId)?.appearance is { } buffIds)
            haloHandles.AddRange(buffIds.Select(mCreature.AddClientBuff));
    }

    public void ClearHalo()
    {
        haloHandles.ForEach(mCreature.RemoveBuffer);
        haloHandles.Clear();
    }

    public void OnRecycle() => ClearHalo();
}
