using CorvidEngine.UI;

[ScriptExport(typeof(EventTrigger), "CorvidEngine.EventSystems", Step = 1)]
internal static partial class CorvidEngine_UI_EventTriggerWrap
{
    /// <summary>The signal of one kind of event; its entry is made when the trigger has none.</summary>
    public static Signal<PointerEvent> GetSignal(EventTrigger self, PointerEventKind kind)
    {
        EventTrigger.Entry? entry = self.Entries.Find(each => each.Kind == kind);
        if (entry is null)
            self.Entries.Add(entry = new EventTrigger.Entry { Kind = kind });
        return entry.Fired;
    }
}
