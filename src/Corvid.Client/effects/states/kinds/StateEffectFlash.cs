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

    /// <summary>What the flash answers once it is over.</summary>
    protected abstract StateUpdateFlag EndFlag { get; }

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        Now = 0f;
        ForEachBodySlot(this, static (slot, flash) => flash.FlashBegin(slot));
    }

    public override StateUpdateFlag OnUpdate()
    {
        if (!mIsRunning)
            return StateUpdateFlag.eDeleteSelf;

        Now += Time.Delta;
        if (Now <= Seconds)
            return StateUpdateFlag.eRunning;

        DOStop();
        return EndFlag;
    }

    public override void OnStop()
    {
        DOStop();
        base.OnStop();
    }

    /// <summary>Clears the property blocks of the body's renderers.</summary>
    public void DOStop() => ForEachBodySlot(this, static (slot, flash) => flash.FlashEnd(slot));

    /// <summary>Lights the renderers of one slot of the body through their property blocks.</summary>
    public virtual void FlashBegin(AttachmentSlot slot)
    {
        if (slot.attachmentBehavior.OrNull() is not { } part)
            return;

        MaterialPropertyBlock[] blocks = part.GetMaterialPropertyBlock();
        for (int index = 0; index < blocks.Length; index++)
        {
            if (part.RendererArray[index].OrNull() is { } renderer && Light(renderer, blocks[index]))
                renderer.SetPropertyBlock(blocks[index]);
        }
    }

    /// <summary>Takes the property blocks off the renderers of one slot of the body.</summary>
    public virtual void FlashEnd(AttachmentSlot slot)
    {
        if (slot.attachmentBehavior.OrNull() is not { } part)
            return;

        foreach (Renderer? renderer in part.RendererArray)
            renderer.OrNull()?.SetPropertyBlock(null);
    }

    /// <summary>Fills a renderer's block; false leaves that renderer alone.</summary>
    protected abstract bool Light(Renderer renderer, MaterialPropertyBlock block);
}
