using System.Globalization;
using CorvidEngine.Rendering;
using Lua;

namespace ActorSystem;

// A line through given points, or through the effects on a player.
public sealed partial class UIActorScene
{
    public LineRenderer? lineRenderer;

    private string[] _lineHangPoints = [];
    private int _lineSlot = -1;

    public bool isShowLine { get; set; }

    private LineRenderer Line => this.Require(lineRenderer);

    public static void EnableLineRenderer(bool isShow) => Existing.Line.Enabled = Existing.isShowLine = isShow;

    public static void SetLineRenderer(DataProp[] positions) =>
        ShowLine(
            [],
            [.. positions.Select(bag => new Vector3(bag.GetSingle(1, 0f), bag.GetSingle(2, 0f), bag.GetSingle(3, 0f)))]
        );

    public static void SetLineRendererByHP(int index, DataProp HPs)
    {
        if (Player(index) is null)
            return;

        Existing._lineSlot = index;
        ShowLine(
            [
                .. Enumerable
                    .Range(1, HPs.Count)
                    .Select(key => Convert.ToString(HPs.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? ""),
            ],
            new Vector3[HPs.Count]
        );
        Existing.FollowEffects();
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

    private static void ShowLine(string[] hangPoints, Vector3[] points)
    {
        Existing._lineHangPoints = hangPoints;
        Existing.Line.PositionCount = points.Length;
        Existing.Line.SetPositions(points);
        EnableLineRenderer(true);
    }

    private void FollowEffects()
    {
        if (_lineHangPoints is [] || Slot(_lineSlot) is not { } player)
            return;

        Line.PositionCount = _lineHangPoints.Length;
        for (int index = 0; index < _lineHangPoints.Length; index++)
        {
            if (player.GetEffect(_lineHangPoints[index]) is { } effect)
                Line.SetPosition(index, effect.Transform.Position);
        }
    }
}
