/*
 * Tests the moving and drawn parts of the maps, together with the hiding of the main interface and
 * the guard in the path file reader. Most tests build a control from an inline template, call it,
 * and compare positions worked out by hand. The mini map turns a world point into map units as
 * rate times the coordinate plus offset, with world z as the map's y. The path file test changes a
 * static loader flag and must put it back.
 */
using ActorSystem;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using CSGUI.UIMapSystem;
using GameCore;

namespace Corvid.Client.Tests;

public sealed class MapAndBannerTests : ControlTest
{
    [Fact]
    public void TheListArrowBobsOnceFromItsRestAndStopsThere()
    {
        var item = Make<UIWorldMapItem>(
            """{ "RectTransform": {}, "UIWorldMapItem": { "arrowObj": "./Arrow", "arrowValue": 10, "arrowTime": 0.5 }, "/Arrow": { "position": [0, 30, 0] } }"""
        );
        Transform arrow = item.Require<Transform>("Arrow");
        float highest = float.MinValue;
        // Each call interrupts a bob still under way. It has to start again from the rest height
        // 30, or the arrow would climb with every call past 30 + 10 = 40, the upper bound below.
        for (int call = 0; call < 3; call++)
        {
            item.ShowArrowObj(true);
            for (int frame = 0; frame < 20; frame++)
            {
                Step();
                highest = MathF.Max(highest, arrow.LocalPosition.Y);
            }
        }
        Assert.InRange(highest, 35f, 40.01f);

        item.ShowArrowObj(false);
        // The wait shows that no movement is left running after hiding: the arrow stays at exactly
        // 30 and inactive.
        StepSeconds(0.3f);
        Assert.Equal((30f, false), (arrow.LocalPosition.Y, arrow.GameObject.ActiveSelf));
    }

    [Fact]
    public void RoadPointsFallEverySpacingAlongTheGroundAndSparesAreHidden()
    {
        var map = Make<UIMiniMapContainer>(
            """{ "RectTransform": {}, "UIMiniMapContainer": { "rate": [2, 2], "offset": [1, 0], "roadPointParent": "./Road", "RoadPointPrefab": "./Dot" }, "/Road": { "RectTransform": {} }, "/Dot": { "active": false, "RectTransform": {} } }"""
        );
        Transform road = map.Require<Transform>("Road");
        Vector2[] Shown() =>
            [
                .. road
                    .Children.ToArray()
                    .Where(point => point.GameObject.ActiveSelf)
                    .Select(point => point.Require<RectTransform>().AnchoredPosition),
            ];

        // 12 m and then 4 m, the height left out: points at 5 m and 10 m, and 3 m into the second leg.
        map.DrawPath(Vector3.Zero, [new(12f, 6f, 0f), new(12f, 0f, 4f)]);
        // Map x is 2x + 1 and map y is 2z: 5 m gives (11, 0), 10 m gives (21, 0), and the point at
        // 15 m, which is (12, 3) on the ground, gives (25, 6).
        Assert.Equal([new(11f, 0f), new(21f, 0f), new(25f, 6f)], Shown());

        // The path is shorter than one spacing of 5 m, so no point falls on it and the three from
        // before must be hidden.
        map.DrawPath(Vector3.Zero, [new(4.9f, 0f, 0f)]);
        Assert.Empty(Shown());

        // 100 m needs 20 points and 40 m needs 8, the one at the very end included. The spare 12
        // stay as inactive children, so the count remains 20.
        map.DrawPath(Vector3.Zero, [new(100f, 0f, 0f)]);
        map.DrawPath(Vector3.Zero, [new(40f, 0f, 0f)]);
        Assert.Equal((20, 8), (road.ChildCount, Shown().Length));
    }

    [Fact]
    public void SignsArePaintedByKindAndStateAndStayUprightOnATurnedMap()
    {
        var map = Make<UIMiniMapContainer>(
            """{ "RectTransform": {}, "UIMiniMapContainer": { "rate": [2, 2], "offset": [1, 0], "mapContainer": "./Map", "signPrefab": "./Sign" }, "/Map": { "RectTransform": {}, "/Other": { "RectTransform": {} } }, "/Sign": { "active": false, "RectTransform": {}, "Image": {} } }"""
        );
        Sprite[] pictures =
        [
            .. Enumerable.Range(0, 11).Select(index => new Sprite(new Texture2D(4 + index, 4) { Name = $"i{index}" })),
        ];
        map.iconList.AddRange(pictures);
        // The angle is set before InitMapView, after which the map's own transform carries it.
        map.mapRot = 90f;
        map.InitMapView();

        // An NPC at rest and a busy one (grey), a monster, a treasure, and a kind without a picture.
        (int Type, int State)[] signs = [(1, 0), (1, 1), (2, 0), (4, 0), (7, 0)];
        foreach ((int type, int state) in signs)
            map.AddMapItem(type, state, new Vector2(3f, 4f));

        Image[] images = [.. map.staticItemList.Select(sign => sign.mRTrans!.Require<Image>())];
        // Kind 1 takes picture 4 at rest and 5 when busy, kind 2 takes 1 and kind 4 takes 10; kind
        // 7 has none, so its sprite is null but the sign is still created.
        Assert.Equal([pictures[4], pictures[5], pictures[1], pictures[10], null], images.Select(image => image.Sprite));
        Assert.Equal([Color.White, new Color(0.5f, 0.5f, 0.5f, 1f)], images[..2].Select(image => image.Color));
        // (3, 4) becomes (3 * 2 + 1, 4 * 2 + 0) = (7, 8).
        Assert.Equal(new Vector2(7f, 8f), map.staticItemList[0].mRTrans!.AnchoredPosition);
        Assert.Equal(90f, MathF.Round(map.Transform.LocalEulerAngles.Z));
        // The sign's turn of -90 cancels the map's 90. Euler angles may be read back as 270, so
        // values above 180 are brought down by a full turn first.
        Assert.Equal(
            -90f,
            MathF.Round(map.staticItemList[0].mRTrans!.LocalEulerAngles.Z) is var z && z > 180 ? z - 360 : z
        );
        // The newest sign is drawn under everything else on the map.
        Assert.Same(map.staticItemList[^1].mRTrans!.Transform, map.Require<Transform>("Map").GetChild(0));

        // Hiding goes by kind and not by state, so both signs of kind 1 vanish and the monster
        // stays.
        map.ShowOrHideSignByType(1, false);
        Assert.Equal(
            [false, false, true],
            map.staticItemList.Take(3).Select(sign => sign.mRTrans!.GameObject.ActiveSelf)
        );
    }

    [Fact]
    public void ASecondHidingOfTheMainInterfaceIsUndoneByOneShowing()
    {
        new GameObject().AddComponent<CSGUIMaskManager>();
        var hud = new GameObject().AddComponent<GUIMaskGameObject>();
        (hud.windowType, hud.isMaskInStart) = (GUIWindowType.WindowUI, true);
        // Gives the new mask components a frame to start before the controller uses them.
        Step();

        var banner = new BossBornUIController();
        banner.SetGUIRootState(false);
        // Hiding is a state and not a count: were it counted, the single showing below would leave
        // the interface hidden.
        banner.SetGUIRootState(false);
        Assert.False(hud.GameObject.ActiveSelf);
        banner.SetGUIRootState(true);
        Assert.True(hud.GameObject.ActiveSelf);
    }

    [Fact]
    public void APathFileWithAnImpossiblePointCountFailsBeforeReserving()
    {
        var path = new PathInfomation { name = "a", points = [new(Vector2.One, 1f)] };
        byte[] bytes = PathInfomation.Encode(new() { [7] = path });

        // The point count is the last whole number before the single point of 12 bytes.
        BitConverter.TryWriteBytes(bytes.AsSpan(bytes.Length - 16), int.MaxValue);
        File.WriteAllBytes(Folder.PathOf("objpath.bytes"), bytes);
        // Makes the loader read the plain file from the folder. The flag is static, so the finally
        // block restores it even when an assertion fails.
        ConfigData.DataLoader.s_data_from_bundle = false;
        try
        {
            var error = Assert.Throws<InvalidDataException>(() =>
                PathInfomation.CreateFromFile(Folder.PathOf(""), "objpath.bytes")
            );
            // The message shows that the count was checked against the data: reserving
            // int.MaxValue points would fail with another kind of error.
            Assert.StartsWith("read excess", error.Message);
        }
        finally
        {
            ConfigData.DataLoader.s_data_from_bundle = true;
        }
    }
}
