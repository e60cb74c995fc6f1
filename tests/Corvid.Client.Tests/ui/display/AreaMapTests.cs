/*
 * Drives the area map, its items and the world map item through templates written inline. Make
 * instantiates one component under a fresh canvas; MakeMap and Item build on it to give a map with
 * a sign prefab and an item fed from a table. The sign tests pass items to AddMapItem and read the
 * map's lists back, while the route test installs content and a nav mesh first, then speaks to the
 * map only through dispatched messages. The remaining tests check how a name, a bad value and an
 * empty text are handled.
 */
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI.UIMapSystem;
using GameCore;

namespace Corvid.Client.Tests;

public sealed class AreaMapTests : ClientTest
{
    private const string Area = """ "RectTransform": { "sizeDelta": [400, 400] } """;

    private static T Make<T>(string template)
        where T : Component
    {
        // The assembly that declares T is registered before instantiation, because the template
        // refers to the component by its type name.
        TypeRegistry.Register(typeof(T).Assembly);
        return EngineObject
            .Instantiate(TestPackage.Template(template), UiKit.CreateCanvas().Transform)
            .Transform.Require<T>();
    }

    /// <summary>
    /// With `$$`, only doubled braces interpolate, so the single braces of the JSON stay literal.
    /// Map and sign are reached by the relative paths `./Map` and `./Sign`, which must match the
    /// child keys.
    /// </summary>
    private UIAreaMapContainer MakeMap() =>
        Make<UIAreaMapContainer>(
            $$"""{ {{Area}}, "UIAreaMapContainer": { "mapContainer": "./Map", "signPrefab": "./Sign" }, "/Map": { {{Area}} }, "/Sign": { "RectTransform": {}, "Image": {}, "/Text": { "RectTransform": {}, "Text": {} } } }"""
        );

    private GameObject Item(string data)
    {
        // Each item gets a canvas of its own rather than a place in the map, so a sign can only
        // reach the map's lists through AddMapItem.
        var item = Make<UIAreaMapItem>("""{ "RectTransform": {}, "UIAreaMapItem": {} }""");
        item.SetItemData(Table(data));
        return item.GameObject;
    }

    [Fact]
    public void SwitchedTeleportsStartHiddenAndAreShownByTheirId()
    {
        UIAreaMapContainer map = MakeMap();
        GameObject first = Item("""{ _item_type = "3", _transfer_type = "3", _transfer_id = "42", _name = "Gate" }""");
        map.AddMapItem(first);
        // Adding the same object again must be harmless: the static list is then expected to hold
        // it once, and the teleport list to hold one "42".
        map.AddMapItem(first);
        map.AddMapItem(Item("""{ _item_type = "3", _transfer_type = "3", _transfer_id = "7" }"""));

        Assert.Single(map.staticItemList, item => item.GameObject == first);
        Assert.Equal(["42", "7"], map.transfer_ActiveList.Select(sign => sign.Name));
        Assert.All(map.transfer_ActiveList, sign => Assert.False(sign.ActiveSelf));

        map.ShowOneActiveTransfer(42);
        Assert.Equal([true, false], map.transfer_ActiveList.Select(sign => sign.ActiveSelf));
        map.ShowAllActiveTransfer();
        // With both signs shown, hiding 7 turns off the second alone, which gives true, false.
        map.HideOneActiveTransfer(7);
        Assert.Equal([true, false], map.transfer_ActiveList.Select(sign => sign.ActiveSelf));
        // The map's list and the item must share one sign object, so that showing it through the
        // map is visible to the item.
        Assert.Same(first.Transform.Require<UIAreaMapItem>().SignRectTrans, map.transfer_ActiveList[0].Transform);
    }

    [Fact]
    public void GoodAndEvilSignsAreSizedByAreaAndRecolouredByName()
    {
        UIAreaMapContainer map = MakeMap();
        // Fourteen pictures are needed because the highest state used below, 3, selects index 13.
        // Naming each after its index lets the assertion tell which was picked.
        map.iconList =
        [
            .. Enumerable.Range(0, 14).Select(index => new Sprite(new Texture2D(8, 8) { Name = $"icon{index}" })),
        ];
        map.AddMapItem(Item("""{ _item_type = "5", _area_id = "1240007" }"""));
        map.AddMapItem(Item("""{ _item_type = "5", _area_id = "9" }"""));

        Assert.Equal(["1240007", "9"], map.godevil_List.Select(sign => sign.Name));
        // Area 1240007 gets the larger sign, 60 units a side, and area 9 the ordinary 40.
        Assert.Equal(
            [new Vector2(60f, 60f), new Vector2(40f, 40f)],
            map.godevil_List.Select(sign => sign.Transform.Require<RectTransform>().SizeDelta)
        );

        // The changes come in the opposite order to the signs, so matching by position would swap
        // the pictures. State 1 picks icon11 and state 3 icon13, that is 10 plus the state; 555
        // names no sign and alters nothing.
        map.GodevilChange(9, 1);
        map.GodevilChange(1240007, 3);
        map.GodevilChange(555, 2);
        Assert.Equal(
            ["icon11", "icon13"],
            map.godevil_List.Select(sign => sign.Transform.Require<Image>().Sprite.OrNull()?.Name)
        );
    }

    [Fact]
    public void AWordWhereANumberBelongsIsAnError() =>
        Assert.ThrowsAny<Exception>(() => Item("""{ _item_type = "NPC" }"""));

    /// <summary>
    /// The name is split at its underscores and counts only with exactly two parts: "item_17" gives
    /// 17, while three parts or one give 0.
    /// </summary>
    [Theory]
    [InlineData("item_17", 17)]
    [InlineData("item_17_b", 0)]
    [InlineData("item", 0)]
    public void TheSecondPartOfAnItemsNameIsItsNumber(string name, int identity)
    {
        var item = Make<SingleItem>("""{ "RectTransform": {}, "SingleItem": {} }""");
        item.Name = name;
        Assert.Equal(identity, item.GetIdentitySplit());
    }

    [Fact]
    public void AnEmptyLockTextHidesTheLockAndTheSplitter()
    {
        // The lock text starts as "old" and the name label at (5, 5), so clearing the one and
        // moving the other to zero can both be seen.
        var item = Make<UIWorldMapItem>(
            """{ "RectTransform": {}, "UIWorldMapItem": { "nameTxt": "./Name", "lockTxt": "./Lock/Text", "lockObj": "./Lock", "spliterObj": "./Split" }, "/Name": { "RectTransform": { "anchoredPosition": [5, 5] }, "Text": {} }, "/Lock": { "/Text": { "RectTransform": {}, "Text": { "Content": "old" } } }, "/Split": {} }"""
        );
        item.UpdateView("Plains", "");
        Assert.Equal(
            ("Plains", "", false, false, Vector2.Zero),
            (
                item.nameTxt!.Content,
                item.lockTxt!.Content,
                item.lockObj!.ActiveSelf,
                item.spliterObj!.ActiveSelf,
                item.nameTxt.RectTransform.AnchoredPosition
            )
        );
    }

    [Fact]
    public void ARouteLeavesOutAWalkWithoutAPathAndEndsAtItsLastTeleport()
    {
        // The second teleport's entrance lies off the ground, so the walk to it cannot be found.
        UseContent(
            (
                "tables/teleportconfig.csv",
                """
                id, posx, posy, toPosx, toPosy
                1,  1,    1,    2,      2
                2,  90,   90,   3,      3
                3,  10,   10,   4,      4
                """
            )
        );
        // The ground is a flat, fully walkable grid of 20 by 20 cells of 1 unit, so (90, 90) lies
        // outside it and (10, 10) inside. It has to be installed before the message that asks for
        // the route.
        NavMesh.Install(NavMeshData.Read(NavMeshBaker.BakeGrid(20, 20, 1f, (_, _) => 0f, (_, _) => true)));
        UIAreaMapContainer map = MakeMap();
        void Send(GlobalEventType type, params object[] arguments) => MsgDispatcher.SendMessage(type, arguments);

        Send(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, 0, Table("{ 1, 2, 3 }"));

        Assert.Equal([1, 2, 3], map.allTransferPointList);
        List<Vector3> corners = map.curTransferPointList;
        // The walk from exit (2, 2) to (90, 90) is dropped, so the corners begin at the second
        // teleport's exit, (3, 3), on the way to (10, 10).
        Assert.Equal((3f, 3f), (corners[0].X, corners[0].Z));
        Assert.Equal(3, map.transferIndexlist.Count);
        // Index entry 0 is 0, entry 1 points at the last teleport's exit (4, 4), and entry 2
        // equals the number of corners. Code that cuts the corners into legs relies on these
        // bounds.
        Assert.Equal((0, corners.Count), (map.transferIndexlist[0], map.transferIndexlist[2]));
        Assert.Equal((4f, 4f), (corners[map.transferIndexlist[1]].X, corners[map.transferIndexlist[1]].Z));

        Send(GlobalEventType.EVT_AREAMAP_ARRIVE_NEXT_TRANSFER_POINT, 2);
        Assert.Equal((2, 3), (map.curTransferIndex, map.allTransferPointList.Count));
        // Three teleports have indices 0 to 2, so arriving at 3 means the route is finished and
        // its points are cleared.
        Send(GlobalEventType.EVT_AREAMAP_ARRIVE_NEXT_TRANSFER_POINT, 3);
        Assert.Empty(map.allTransferPointList);

        // An index past the last teleport gives no route; a word where the index belongs leaves it as it is.
        Send(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, 3, Table("{ 1, 2, 3 }"));
        Assert.Empty(map.allTransferPointList);
        // A valid route at index 1 comes first, so that the bad message after it has something to
        // spoil: the index must stay 1 and the list keep three points, not become one.
        Send(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, 1, Table("{ 1, 2, 3 }"));
        Send(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, "next", Table("{ 1 }"));
        Assert.Equal((1, 3), (map.curTransferIndex, map.allTransferPointList.Count));
    }
}
