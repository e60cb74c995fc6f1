/*
 * Draws a line through the actor scene, either through points given once or through the effects on
 * one player's hang points. The static calls pass to the existing scene. For hang points the names
 * and the slot are remembered, and while the line is shown each frame moves its points to where
 * the effects now are.
 */
using System.Globalization;
using CorvidEngine.Rendering;
using Lua;

namespace ActorSystem;

// A line through given points, or through the effects on a player.
public sealed partial class UIActorScene
{
    public LineRenderer? lineRenderer;

    public string[] HPsName = [];
    public int curLineAtIndex = -1;

    public bool isShowLine;

    private LineRenderer Line => this.Require(lineRenderer);

    /// <summary>
    /// The flag also gates the work in each frame. Hiding the line keeps the remembered names, so
    /// showing it again resumes the following.
    /// </summary>
    public static void EnableLineRenderer(bool isShow) => Existing.Line.Enabled = Existing.isShowLine = isShow;

    /// <summary>
    /// Keys 1, 2 and 3 hold x, y and z, and a missing one counts as 0: a bag with 1 = 2 and 3 = 5
    /// gives (2, 0, 5).
    /// </summary>
    public static void SetLineRenderer(DataProp[] positions) =>
        Existing._SetLineRenderer([
            .. positions.Select(bag => new Vector3(bag.GetSingle(1, 0f), bag.GetSingle(2, 0f), bag.GetSingle(3, 0f))),
        ]);

    /// <summary>Values of keys 1 to the bag's count name the hang points; a missing key names none.</summary>
    public static void SetLineRendererByHP(int index, DataProp HPs) =>
        Existing.SetLineRendererByHP(
            index,
            [
                .. Enumerable
                    .Range(1, HPs.Count)
                    .Select(key => Convert.ToString(HPs.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? ""),
            ]
        );

    public void SetLineRendererByHP(int index, string[] hangPoints)
    {
        // An empty slot leaves the former line and its names as they were.
        if (Slot(index) is not { } player)
            return;

        (HPsName, curLineAtIndex) = (hangPoints, index);
        // A hang point without an effect starts at the world's origin, which keeps the number of
        // points equal to the number of names.
        _SetLineRenderer([
            .. hangPoints.Select(hp => player.GetEffect(hp).OrNull()?.Transform.Position ?? Vector3.Zero),
        ]);
    }

    public void _SetLineRenderer(Vector3[] points)
    {
        Line.PositionCount = points.Length;
        Line.SetPositions(points);
        EnableLineRenderer(true);
    }

    /// <summary>Where to put a UI element so that it covers the effect at a hang point; zero when there is none.</summary>
    public static Vector3 GetEffectPosByHP(int index, string hp) =>
        Player(index).OrNull()?.GetEffect(hp) is { } effect
        && Existing.GetUIActorCamera() is { } sceneCamera
        && GameFrame.UICamera.OrNull() is { } uiCamera
            ? uiCamera.ScreenToWorldPoint(sceneCamera.WorldToScreenPoint(effect.Transform.Position))
            : Vector3.Zero;

    protected override void OnFrame()
    {
        if (isShowLine)
            FollowEffects();
    }

    private void FollowEffects()
    {
        if (HPsName is [] || Slot(curLineAtIndex) is not { } player)
            return;

        Line.PositionCount = HPsName.Length;
        for (int index = 0; index < HPsName.Length; index++)
        {
            // A point whose effect is missing stays where it was last put.
            if (player.GetEffect(HPsName[index]) is { } effect)
                Line.SetPosition(index, effect.Transform.Position);
        }
    }
}
