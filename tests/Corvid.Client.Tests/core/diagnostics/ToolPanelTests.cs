/*
 * Tests the clone tool through its panel, working the inputs, dropdowns and buttons as a user
 * would and then reading the managers and the world. The constructor makes a player, adds the face
 * component and steps once, so each test starts with a finished tool. Panel reaches the panel
 * through the face, and Page finds one page in it by type. Pages are used while the panel is still
 * folded, because their controls work without being visible.
 */
using System.Globalization;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class ToolPanelTests : WorldTest
{
    private readonly ActorCloneManagerFace _face;

    /// <summary>
    /// The step gives the new face a frame in which to build its managers and panel; the tests read
    /// those members as non-null straight away.
    /// </summary>
    public ToolPanelTests()
    {
        NewPlayer();
        _face = new GameObject("Tool").AddComponent<ActorCloneManagerFace>();
        Step();
    }

    private ActorCloneUIManager Panel => _face.actorCloneUIManager!;

    /// <summary>
    /// Assert.Single fails on a missing page as well as on a second page of the same type, so a
    /// test cannot work on the wrong one.
    /// </summary>
    private T Page<T>()
        where T : AbstractActorCanvas => Assert.Single(Panel.Pages.OfType<T>());

    [Fact]
    public void TheFaceSetsUpTheToolAndAFoldedPanel()
    {
        // Skip(2) passes over the components that were on the object before the face added its
        // own. The rest are compared in the order in which they were added.
        Assert.Equal(
            [
                typeof(ActorCloneManager),
                typeof(ActorCloneEffectManager),
                typeof(CheckPlayerAIStateManager),
                typeof(CheckPlayerMoveStateManager),
                typeof(UIShieldManager),
            ],
            _face.GameObject.GetComponents<Component>().Select(each => each.GetType()).Skip(2)
        );
        // Both managers must hold the same list object: a copy would leave the move check unaware
        // of clones made later.
        Assert.Same(_face.actorCloneManager!.HandleList, _face.checkPlayerMoveStateManager!.Clones);
        Assert.False(Panel.isShowManager);
        Assert.False(Panel.contain!.ActiveSelf);
        Assert.IsType<CreateActorCanvas>(Panel.ShownPage);

        // The choice is a zero-based index into the nine pages, so 4 shows the fifth and hides the
        // first, which was shown at the start.
        Panel.dropdown!.Choose(4);
        Assert.Equal(
            [false, false, false, false, true, false, false, false, false],
            Panel.managerGameObjectList.Select(page => page!.ActiveSelf)
        );
        Panel.managerToggle.Set(true);
        Assert.True(Panel.contain.ActiveSelf);
    }

    /// <summary>
    /// A life of -1 and a life that is no number both give clones that are still there after six
    /// seconds. A count that is no number makes none at all.
    /// </summary>
    [Theory]
    [InlineData("3", "-1", 3)]
    [InlineData("2", "不是数", 2)]
    [InlineData("两个", "5", 0)]
    public void TheCreatePageMakesAsManyClonesAsTyped(string count, string life, int made)
    {
        CreateActorCanvas page = Page<CreateActorCanvas>();
        Assert.Equal(("4", "-1"), (page.countInput.Text, page.timeCount.Text));
        (page.countInput.Text, page.timeCount.Text) = (count, life);
        page.typeDropdown.Choose(2);
        page.createBtn.Click();

        Assert.Equal(made, _face.actorCloneManager!.HandleList.Count);
        // The dropdown index chosen above is stored as the vocation of every clone.
        Assert.All(_face.actorCloneManager.HandleToVocation.Values, vocation => Assert.Equal(2, vocation));
        Pass(6f);
        Assert.Equal(made, _face.actorCloneManager.HandleList.Count);
    }

    [Fact]
    public void TheEffectPageNeedsAHideBeforeAShow()
    {
        // isDoAction records that a hide is waiting for its show. A show without a hide leaves it
        // false, and with no ids typed the later show does not clear it either. Only with ids
        // typed does the text turn red on hide, and the show then restores white and resets the
        // flag.
        EffectShieldCanvas page = Page<EffectShieldCanvas>();
        page.showBtn.Click();
        Assert.False(page.isDoAction);

        page.hideBtn.Click();
        Assert.True(page.isDoAction);
        Assert.Equal(Color.White, page.shieldIdEffectText.Color);
        page.showBtn.Click();
        Assert.True(page.isDoAction);

        page.idInputField.Text = "10101,x,,10201";
        // Parts that are empty or not numbers are skipped, and the ids around them are kept in
        // order.
        Assert.Equal([10101, 10201], page.ReadIds());
        page.hideBtn.Click();
        Assert.Equal(Color.Red, page.shieldIdEffectText.Color);
        page.showBtn.Click();
        Assert.Equal((Color.White, false), (page.shieldIdEffectText.Color, page.isDoAction));
    }

    [Fact]
    public void ASnapshotKeepsThePreviousOneBesideIt()
    {
        ResourceSnapshotCanvas page = Page<ResourceSnapshotCanvas>();
        page.TakeSnapshot();
        // The first snapshot fills only the second column. Each later one moves the second column
        // into the first before writing its own values, so the first column is empty here.
        Assert.Equal(("", "信息获取完成"), (page.actorVal_1.Content, page.tipText.Content));
        string first = page.actorVal_2.Content;
        int creatures = int.Parse(first.Split(' ')[0], CultureInfo.InvariantCulture);

        // One more monster must raise the creature count by exactly one, which shows that the
        // second snapshot counts afresh while the first keeps its old text.
        new GameObject("Extra").AddComponent<Monster>();
        page.TakeSnapshot();
        // Only textures, meshes and sounds have a size that is known; the other kinds are counted.
        Assert.Equal((first, $"{creatures + 1}"), (page.actorVal_1.Content, page.actorVal_2.Content));
        Assert.Matches(@"^\d+ / \d+(\.\d)? [BKMG]$", page.textureVal_2.Content);
        Assert.Matches(@"^\d+$", page.materialVal_2.Content);
        Assert.Matches(@"^\d+$", page.assetVal_2.Content);
        Assert.Matches(@"^\d+(\.\d)? [BKMG]$", page.monoHeapVal_2.Content);
        // The count comes before the first space, so this rejects a snapshot that found no game
        // objects.
        Assert.DoesNotMatch(@"^0 ", page.gameObjectVal_2.Content);
    }

    [Fact]
    public void TheRolePageHidesEveryEntity()
    {
        RenderCanvas page = Page<RenderCanvas>();
        page.hideRoleBtn.Click();
        // The page switches off the world's root object, and with it everything below, instead of
        // visiting entities one by one.
        Assert.False(World.GameObject.ActiveSelf);
        page.showRoleBtn.Click();
        Assert.True(World.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShieldPageHidesTheClonesPetsAndWithThemThePlayers()
    {
        // The player's own pet stands in the world beside the player; the clone gets a copy of it.
        NetWorkUnit.monster_attr own = Bag(ConfigData.eEntityType.TYPE_PLAYER_PET);
        PlayerAvatar.mPetAttr = own;
        GameObject playersPet = Spawn(EntityManager.CreatePlayerPet(own), own).GameObject;
        long handle = _face.actorCloneManager!.ClonePlayer(0, -1f);
        GameObject pet = World.Entities[handle].GetComponentInChildren<PlayerPet>()!.GameObject;
        // Guards the checks below: if the lookup had found the player's pet, both sides of each
        // comparison would be about one object.
        Assert.NotSame(playersPet, pet);
        ActorShieldCanvas page = Page<ActorShieldCanvas>();
        page.modelDropdown.Choose(2);

        // Choice 0 shields only the clones and choice 1 the players as well. Hiding therefore
        // gives (false, true) in the first round and (false, false) in the second, and showing
        // brings both pets back each time.
        foreach (bool withPlayer in new[] { false, true })
        {
            page.shieldDropdown.Choose(withPlayer ? 1 : 0);
            page.hideBtn.Click();
            Assert.Equal((false, !withPlayer), (pet.ActiveSelf, playersPet.ActiveSelf));
            page.showBtn.Click();
            Assert.Equal((true, true), (pet.ActiveSelf, playersPet.ActiveSelf));
        }
    }
}
