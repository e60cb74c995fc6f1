/*
 * Fetches a mount's appearance row by id from a table created with the model; callers must handle
 * a null result.
 */
using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the table of mount appearances.</summary>
public sealed class MountModel : Singleton<MountModel>
{
    private readonly RawDataIntDictionary<mountappearanceconf> _mountConfig =
        mountappearanceconf.CreateRawDataIntDictionary();

    public mountappearanceconf? GetMountConfig(int mountID) => _mountConfig.Get(mountID);
}
