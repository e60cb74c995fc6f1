/*
 * Tries out path finding and walking with points set in the scene, and lists the sprite lookup for
 * inspection. TestFindPath only asks and logs the answer, while TestMovePlayer gives the player a
 * walk command to endPos and takes no account of srcPos.
 */
using System.Globalization;
using GameState;
using Helpers;

namespace GameLogic;

/// <summary>Developer checks of paths and of the sprite lookup, from buttons of a tool scene.</summary>
public sealed class RawDataDisplayer : Behaviour
{
    public Vector3 srcPos;
    public Vector3 endPos;
    public string TestS = "";
    public string TestE = "";

    private object? mRawDataDict;

    public object? RawDataDict
    {
        get => mRawDataDict;
        set => mRawDataDict = value;
    }

    /// <summary>Every sprite as "name=package"; empty while the lookup is not loaded.</summary>
    public List<string> SpriteData =>
        SpriteConfig.Instance().GetSpriteData() is { } sprites
            ?
            [
                .. (sprites.SpriteIndex ?? []).Select(entry =>
                    $"{entry.Key}={sprites.Assetbundles?.GetValueOrDefault(entry.Value)}"
                ),
            ]
            : [];

    public void TestFindPath()
    {
        // Only X and Z are passed on, so the height of either point has no bearing on the answer.
        bool found = MapHelper.HasPath2D(srcPos.X, srcPos.Z, endPos.X, endPos.Z);
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "{0} to {1} is {2}", srcPos, endPos, found));
    }

    public void TestMovePlayer()
    {
        // Without a live player the press does nothing.
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
            player.CommandWalk(
                Common.PhysicsUtil.GetTerrainPosition(endPos),
                GameState.Command.Command.cWalkAnimationID
            );
    }

    public void LoadSpriteConfig() { }
}
