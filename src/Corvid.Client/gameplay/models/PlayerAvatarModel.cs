using ConfigData;
using CorvidCommon;
using NetWorkUnit;

namespace GameState;

/// <summary>The main player's attribute record, and the tables that say how each vocation starts and rides.</summary>
public sealed class PlayerAvatarModel : Singleton<PlayerAvatarModel>
{
    private readonly RawDataIntDictionary<actorinitconfig> _defaults = actorinitconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<mountoffsetconfig> _mountOffsets =
        mountoffsetconfig.CreateRawDataIntDictionary();
    private long _handle;

    /// <summary>Null until the scripts hand it over.</summary>
    public actor_attr? Attributes { get; private set; }

    /// <summary>The handle of what the player can interact with now, or 0.</summary>
    public long InteractableEntity { get; set; }

    public long PlayerHandle => Attributes is null ? 0 : _handle;

    public void SetAttribute(actor_attr? attributes) => (Attributes, _handle) = (attributes, attributes?.handle ?? 0);

    /// <summary>In centimetres.</summary>
    public void SetLocation(int x, int y)
    {
        if (Attributes is { } attributes)
            (attributes.x, attributes.y) = (x, y);
    }

    public actorinitconfig? GetAvatarDefault(int job) => _defaults.Get(job, true);

    /// <summary>How high a vocation's name plate sits on a mount model. Vocations count from 1.</summary>
    public float GetAdBoardOffset(int modeId, int job) =>
        _mountOffsets.Get(modeId, true)?.adBoardOffset?.ElementAtOrDefault(job - 1) ?? 0f;

    public string GetActorIconName(int sex) => sex == 1 ? "icon_head_1" : "icon_head_2";

    public void LeaveState() => Attributes = null;
}
