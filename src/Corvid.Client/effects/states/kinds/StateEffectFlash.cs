using ActorSystem;
using CorvidEngine.Rendering;
using GameLogic;

namespace GameState.Effect;

/// <summary>Lights a body up for a moment through its property blocks, which leaves its materials shared.</summary>
public abstract class StateEffectFlash : StateEffectBase
{
    /// <summary>Seconds since the flash began.</summary>
    public float Now;

    public sealed override string slotID => StateEffectSlotType.eFlashModifier;

    public sealed override bool needUpdate => true;

    protected abstract float Seconds { get; }

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        Now = 0f;
        ForEachBodyPart(this, static (part, flash) => flash.FlashBegin(part));
    }

    public override StateUpdateFlag OnUpdate()
    {
        if (!mIsRunning)
            return StateUpdateFlag.eDeleteSelf;

        Now += Time.Delta;
        if (Now <= Seconds)
            return StateUpdateFlag.eRunning;

        DOStop();
        return StateUpdateFlag.eFinish;
    }

    public override void OnStop()
    {
        DOStop();
        base.OnStop();
    }

    /// <summary>Clears the property blocks of the body's renderers.</summary>
    public void DOStop() => ForEachBodyPart(this, FlashEnd);

    /// <summary>Fills a renderer's block; false leaves that renderer alone.</summary>
    protected abstract bool Light(Renderer renderer, MaterialPropertyBlock block);

    private static void FlashEnd(AttachmentBehavior part, StateEffectFlash _)
    {
        foreach (Renderer? renderer in part.RendererArray)
            renderer.OrNull()?.SetPropertyBlock(null);
    }

    private void FlashBegin(AttachmentBehavior part)
    {
        MaterialPropertyBlock[] blocks = part.GetMaterialPropertyBlock();
        for (int index = 0; index < blocks.Length; index++)
        {
            if (part.RendererArray[index].OrNull() is { } renderer && Light(renderer, blocks[index]))
                renderer.SetPropertyBlock(blocks[index]);
        }
    }
}
