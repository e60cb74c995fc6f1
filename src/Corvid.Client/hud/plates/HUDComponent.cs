using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;
using PoolSystem;

/// <summary>
/// A pooled name plate. Each part that it shows sets a bit, and it follows its target only while one is set, so a plate
/// that shows nothing costs nothing.
/// </summary>
[ExecutionOrder(HUDProjection.AfterCameras)]
public partial class HUDComponent : HUDPooledAsset
{
    public const int m_component_bit_base = 0;
    public const int m_hp_progress_bit = 0;
    public const int m_mp_progress_bit = 1;
    public const int m_name_text_bit = 2;
    public const int m_name_desc_text_bit = 3;
    public const int m_chat_bubble_bit = 4;
    public const int m_attach_slot_bit = 10;
    public const int m_parent_slot_bit = 20;

    public const float DefaultDisplayDelay = 1.5f;
    public const float DefaultFadeTime = 0.5f;

    public Text? NameText;

    /// <summary>The upper part: the default parent of slot objects and of the chat bubble.</summary>
    public RectTransform? TopRoot;

    private HUDComponentTarget? mTarget;
    private Transform? this_transform;

    /// <summary>True iff a target is set.</summary>
    internal bool mHasTarget;

    private int m_component_flag;
    private Tweener? NameTextTweener;
    private Action? _onNameFaded;

    static HUDComponent() =>
        Engine.Stopped += () =>
            (hp_display_delay, name_display_delay, fadout_delay) = (
                DefaultDisplayDelay,
                DefaultDisplayDelay,
                DefaultFadeTime
            );

    /// <summary>Whatever a plate can hang over.</summary>
    public interface HUDComponentTarget
    {
        Vector3 BillBoardPosition { get; }
    }

    /// <summary>The seconds for which a bar that is to fade stays first.</summary>
    public static float hp_display_delay { get; set; } = DefaultDisplayDelay;

    /// <summary>The seconds for which a name that is to fade stays first.</summary>
    public static float name_display_delay { get; set; } = DefaultDisplayDelay;

    /// <summary>The length of every fade, in seconds.</summary>
    public static float fadout_delay { get; set; } = DefaultFadeTime;

    public void SetTarget(HUDComponentTarget? target) => (mTarget, mHasTarget) = (target, target is not null);

    public void SetComponentVisibleFlag(int bit, bool flag)
    {
        m_component_flag = flag ? m_component_flag | (1 << bit) : m_component_flag & ~(1 << bit);
        Enabled = m_component_flag != 0;
    }

    /// <summary>Null hides the name.</summary>
    public virtual void SetName(string? txt, bool fadeout)
    {
        SetComponentVisibleFlag(m_name_text_bit, txt is not null);
        NameTextTweener?.Kill();
        NameTextTweener = null;
        if (!NameText.IsAlive())
            return;

        NameText.Content = txt ?? "";
        if (txt is null)
            return;

        NameText.Color = NameText.Color with { A = 1f };
        if (fadeout)
            NameTextTweener = NameText
                .TweenAlpha(0f, fadout_delay)
                .SetDelay(name_display_delay)
                .OnComplete(_onNameFaded ??= ClearName);
    }

    public void SetNameVisible(bool active) => SetShown(NameText, active);

    public virtual void SetNameColor(Color color) => NameText.OrNull()?.Color = color;

    public virtual void SetOfflineText(bool visible) { }

    public virtual void SetDelayTime(float sec) { }

    public virtual void SetGuildText(string? GuildName, string? GuildPos) { }

    public virtual void SetTouXian(bool isShow, string? str1, string? str2, string? str3) { }

    public virtual void SetPrefix(bool isShow, string? str) { }

    public virtual void SetHUDActive(int arg) { }

    public virtual void SetCountDown(int sec) { }

    /// <summary>No kind follows the name with anything.</summary>
    public virtual void FollowNameEnabled(bool enabled) { }

    /// <summary>No plate shows emotes.</summary>
    public void StartEmot(int icon, float duration) { }

    /// <inheritdoc cref="StartEmot"/>
    public void EndEmot(int icon) { }

    /// <inheritdoc cref="StartEmot"/>
    public void KillEmotTweens() { }

    /// <summary>Plates show no debug text.</summary>
    public void SetDebug(string? text) { }

    /// <summary>No kind shows a time.</summary>
    public virtual void SetTime(int time) => throw new NotImplementedException($"A {GetType().Name} shows no time.");

    public virtual void SetTaskState(int state) =>
        throw new NotImplementedException($"A {GetType().Name} has no quest icon.");

    public override void OnCreate(SpawnPool spawnPool)
    {
        base.OnCreate(spawnPool);
        this_transform = Transform;
        SelfSetScale(Vector3.One);
        SetUpBars();
    }

    public override void Respawn()
    {
        base.Respawn();
        Enabled = true;
    }

    /// <summary>Leaves nothing showing, and nothing running, for the next entity that gets the plate.</summary>
    public override void Despawn()
    {
        ClearSlots();
        CloseChatDialogue();
        ClearName();
        SetNameVisible(true);
        ResetBars();
        (mTarget, mHasTarget, m_component_flag, Enabled) = (null, false, 0, false);
        base.Despawn();
    }

    protected override void OnLateFrame()
    {
        if (mHasTarget && mTarget.IsAlive())
            HUDProjection.Place(this_transform.OrNull() ?? Transform, mTarget.BillBoardPosition);
        else
            Despawn();
    }

    protected override void OnDestroyed()
    {
        DisposeLoaders();
        base.OnDestroyed();
    }

    // Hiding by scale rebuilds no mesh.
    private static void SetShown(Component? part, bool shown) =>
        part.OrNull()?.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;

    private bool IsBitSet(int bit) => (m_component_flag & (1 << bit)) != 0;

    private void ClearName() => SetName(null, fadeout: false);
}
