using System.Collections;
using Framework;

namespace GameLogic;

// The texts that announce a change of an attribute, such as a rise in attack. They are shown one at a time.
public sealed partial class PlayerAvatar
{
    private readonly Queue<string> FlowAttrQueue = new();
    private Routine? FlowAttrCoroutine;

    /// <summary>Raised with each text when its turn has come.</summary>
    public event Action<string>? AttributeTextDue;

    public override void OnIntChange(int key, int newvalue, int oldvalue)
    {
        Announce(key, newvalue, newvalue - oldvalue);
        base.OnIntChange(key, newvalue, oldvalue);
    }

    public override void OnUIntChange(int key, uint newvalue, uint oldvalue)
    {
        Announce(key, newvalue, (int)(newvalue - oldvalue), mayStart: IsActiveAndEnabled);
        base.OnUIntChange(key, newvalue, oldvalue);
    }

    public override void OnLongChange(int key, long newvalue, long oldvalue)
    {
        Announce(key, newvalue, newvalue - oldvalue);
        base.OnLongChange(key, newvalue, oldvalue);
    }

    public override void OnUlongChange(int key, ulong newvalue, ulong oldvalue)
    {
        if (GameObject.ActiveInHierarchy)
            Announce(key, newvalue, (long)(newvalue - oldvalue));
        base.OnUlongChange(key, newvalue, oldvalue);
    }

    /// <param name="mayStart">Whether the routine that shows the texts may be started now; a text waits otherwise.</param>
    private void Announce<T>(int key, T value, long change, bool mayStart = true)
    {
        if (
            OptionInterface.PlayerDisplay_HUD_AttrChange_Delay <= 0f
            || CommonConfigModel.GetEntity_attr_desc(key) is not { } row
        )
            return;

        FlowAttrQueue.Enqueue(
            row.show_type != 0
                ? DataFormat.Fill(row.num_desc, row.desc, $"entity_attr_desc row {key} num_desc", row.desc, value)
            : change < 0
                ? DataFormat.Fill(row.down_desc, row.desc, $"entity_attr_desc row {key} down_desc", row.desc, change)
            : DataFormat.Fill(row.up_desc, row.desc, $"entity_attr_desc row {key} up_desc", row.desc, change)
        );
        // No routine runs on an inactive object; the text then waits for the next one.
        if (mayStart && GameObject.ActiveInHierarchy && FlowAttrCoroutine is not { IsDone: false })
            FlowAttrCoroutine = StartRoutine(ShowAttributeTexts());
    }

    private IEnumerator ShowAttributeTexts()
    {
        while (FlowAttrQueue.TryDequeue(out string? text))
        {
            CSGUI.SystemMsgTip.Instacne.OrNull()?.AddPlayerNotify(text, mergeMsg: false);
            Guard.Run(AttributeTextDue, text);
            yield return Wait.Seconds(OptionInterface.PlayerDisplay_HUD_AttrChange_Delay);
        }
    }
}
