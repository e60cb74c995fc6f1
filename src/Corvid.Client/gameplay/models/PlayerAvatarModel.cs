using ConfigData;
using CorvidCommon;
using NetWorkUnit;

namespace GameState;

/// <summary>The main player's attribute record, and the tables that say how each vocation starts and rides.</summary>
public sealed class PlayerAvatarModel : Singleton<PlayerAvatarModel>
{
    // "config/rawdata/actorinitconfig" by vocation, and "config/rawdata/mountoffsetconfig" by mount model.
    private readonly RawDataIntDictionary<actorinitconfig> mInitConfig = actorinitconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<mountoffsetconfig> mMountoffsetconfig =
        mountoffsetconfig.CreateRawDataIntDictionary();
    private long _mHandle;

    /// <summary>Null until the scripts hand it over.</summary>
    public actor_attr? Attributes { get; private set; }

    /// <summary>The handle of what the player can interact with now, or 0.</summary>
    public long InteractableEntity { get; set; }

    public long PlayerHandle => Attributes is null ? 0 : _mHandle;

    public void SetAttribute(actor_attr? attributes) => (Attributes, _mHandle) = (attributes, attributes?.handle ?? 0);

    /// <summary>In centimetres.</summary>
    public void SetLocation(int x, int y)
    {
        if (Attributes is { } attributes)
            (attributes.x, attributes.y) = (x, y);
    }

    public actorinitconfig? GetAvatarDefault(int job) => mInitConfig.Get(job, true);

    /// <summary>How high a vocation's name plate sits on a mount model. Vocations count from 1.</summary>
    public float GetAdBoardOffset(int modeId, int job) =>
        mMountoffsetconfig.Get(modeId, true)?.adBoardOffset?.ElementAtOrDefault(job - 1) ?? 0f;

    public string GetActorIconName(int sex) => sex == 1 ? "icon_head_1" : "icon_head_2";

    public void EnterState() { }

    public void LeaveState() => Attributes = null;

    // Nobody follows the player's attributes through these yet; they take the callback and do nothing.
    public void AddListenerInt(Action<int, int, int> callback) { }

    public void AddListenerUInt(Action<int, uint, uint> callback) { }

    public void AddListenerULong(Action<int, ulong, ulong> callback) { }

    public void RemoveListenerInt(Action<int, int, int> callback) { }

    public void RemoveListenerUInt(Action<int, uint, uint> callback) { }

    public void RemoveListenerULong(Action<int, ulong, ulong> callback) { }
}
