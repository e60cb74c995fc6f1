/*
 * Shows one row per buff and keeps the grid's height in step with the rows. A new or updated buff
 * goes through Fill, which stores its record and a Row under the same handle; OnFrame then walks
 * the records and has each Row refresh its time. RemoveItem drops both entries, and OnRemoveBuff
 * calls back once no items are left.
 */
using ConfigData;
using CorvidEngine.UI;
using CSGUI;
using GameState;
using NetWorkUnit;

/// <summary>A list of buffs with their names, stacks, times and descriptions. It calls back when the last one is removed.</summary>
public sealed class BuffItemShowList : CSGUIEntityBufferListenerBase
{
    private const float RowHeight = 100f;

    /// <summary>The records of the shown buffs, by buff handle.</summary>
    public readonly Dictionary<long, otherPlayerbufferStruct> m_BuffData = [];

    private readonly Dictionary<long, Row> _rows = [];

    public override void OnUpdateBuff(otherPlayerbufferStruct buff)
    {
        // An update whose handle has no row is ignored; it never adds one.
        if (
            _rows.TryGetValue(buff.buff_handle, out Row? row) && BufferModel.Instance().GetBuffer(buff.id) is { } config
        )
            Fill(row.Item, buff, config);
    }

    public override void OnRemoveBuff(otherPlayerbufferStruct buff)
    {
        if (RemoveItem(buff.buff_handle) && ItemCount == 0)
            CallBack();
    }

    protected override void OnItemAdded(GameObject item, otherPlayerbufferStruct buff, buffconfig config)
    {
        Fill(item.Transform, buff, config);
        Grow(RowHeight);
    }

    protected override bool RemoveItem(long buffHandle)
    {
        m_BuffData.Remove(buffHandle);
        // Height is given back only if the handle had a row, so removing it twice shrinks the grid
        // once.
        if (_rows.Remove(buffHandle))
            Grow(-RowHeight);
        return base.RemoveItem(buffHandle);
    }

    protected override void OnFrame()
    {
        // The lookup relies on both dictionaries holding the same handles, so they must be changed
        // together.
        foreach ((long handle, otherPlayerbufferStruct buff) in m_BuffData)
            _rows[handle].ShowTime(buff);
    }

    private static Text? TextOf(Transform item, string name) => item.Find(name).OrNull()?.GetComponent<Text>();

    /// <summary>
    /// Level and layer count from 1: level 2 with layer 3 reads descParam[1][2]. The caller has to
    /// rule out layer 0, which would give index -1.
    /// </summary>
    private static string Describe(otherPlayerbufferStruct buff, buffconfig config)
    {
        if (config.descParam?.ElementAtOrDefault(buff.level - 1) is not { } stacks)
            EngineLog.Error($"BUFF DataLevel={buff.level - 1}越界BUFF ID={config.id}");
        else if (buff.layer > stacks.Count)
            EngineLog.Error($"BUFF Datalayer={buff.layer}越界BUFF ID={config.id}");
        else
            return DataFormat.Fill(
                config.desc,
                "error",
                $"buffconfig row {config.id} desc",
                [.. stacks[buff.layer - 1]]
            );
        return "error";
    }

    private void Fill(Transform item, otherPlayerbufferStruct buff, buffconfig config)
    {
        m_BuffData[buff.buff_handle] = buff;
        // A fresh Row remembers no seconds, so its first ShowTime writes the text whatever the
        // time is.
        Row row = _rows[buff.buff_handle] = new Row(item);
        row.ShowTime(buff);
        ShowIcon(item.Find("BuffIcon"), config);
        TextOf(item, "BuffName").OrNull()?.Content = config.name;
        TextOf(item, "BuffLevel").OrNull()?.Content = DataFormat.Localize(LanguageFills.BuffLayers, buff.layer);
        if (buff.layer > 0)
            TextOf(item, "BuffDec").OrNull()?.Content = Describe(buff, config);
    }

    private void Grow(float height)
    {
        if (m_GridRoot is RectTransform grid)
            grid.SizeDelta += new Vector2(0f, height);
    }

    private sealed class Row(Transform item)
    {
        private const int Unlimited = -1;

        private int? _shownSeconds;

        public Transform Item => item;

        public void ShowTime(otherPlayerbufferStruct buff)
        {
            float left = buff.GetRemainTime();
            // 12.7 seconds left becomes 12. A time of zero or more never truncates to -1, which
            // leaves that value free to mean no limit.
            int seconds = left < 0f ? Unlimited : (int)left;
            // This is called every frame, so the text is looked up and written only when the whole
            // second changes.
            if (seconds == _shownSeconds)
                return;

            _shownSeconds = seconds;
            TextOf(item, "BuffTime")
                .OrNull()
                ?.Content = seconds == Unlimited ? "不限时" : Common.TimeHelper.GetHMS(seconds);
        }
    }
}
