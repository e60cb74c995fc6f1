using ActorSystem;
using ConfigData;
using GameEffects;
using GameLogic;

namespace EntityModule;

/// <summary>The rune that floats beside a player character. For other creatures it does nothing.</summary>
public sealed class RuneModule(Creature creature) : IEntityModule
{
    /// <summary>The owner when it is a player character; runes are for nobody else.</summary>
    public readonly Avatar? mCreature = creature as Avatar;

    /// <summary>0 takes it off. While runes are hidden nothing changes.</summary>
    public void SetRune(int runeId)
    {
        if (mCreature.IsAlive() && mCreature.IsOutfitVisible((int)eOutfitParts.RUNE))
            Show(runeId, runeId == 0 ? null : FindRow(runeId));
    }

    public void ClearRune() => Show(0, null);

    /// <summary>The package of the effect that shows a rune.</summary>
    public string? GetAbName(int runeId) =>
        FindRow(runeId) is { } row ? GameEffectMgr.Instance.EffectInfoDict.Get(row.appearance)?.assetbundleName : null;

    public void OnRecycle() => ClearRune();

    private static runeconfig? FindRow(int runeId) => ActorModelBuilder.s_runeconfig?.Get(runeId);

    private void Show(int runeId, runeconfig? row) =>
        mCreature
            .OrNull()
            ?.ChangeFlowObject(
                eOutfitParts.RUNE,
                runeId,
                row?.hpName,
                (FlowObject.FlowMode)(row?.flowMode ?? 0),
                GetAbName
            );
}
