/*
 * Checks who may attack whom, where attackers stand around a target, and how resources kept for a
 * creature are let go. Camp values are bit masks: the upper bits choose the relations, and the
 * lower flags must not disturb them. The resource tests save handles in an ObjectSaveModule and
 * read from Heard whether the release of the kind or the visitor was called.
 */
using GameLogic;
using NetWorkUnit;
using static ConfigData.EntityDefines;

namespace Corvid.Client.Tests;

public sealed class RelationTests : CreatureTest
{
    [Fact]
    public void OnlyThePlayersSideHasEnemiesAndOnlyReachableOnesCanBeHit()
    {
        (Probe pet, Probe wolf) = (Spawn(), Spawn());
        pet.SetCampValue(CampPlayerFriendlyValue | CampPlayerOwnFlag);
        wolf.SetCampValue(CampHostileValue);
        Assert.Equal(0x10000002, wolf.Collider2DFlag);
        Assert.True(pet.IsAttackable(wolf) && !wolf.IsEnemy(pet));

        int mask = GetEntityEnemyCamp(pet.CampValue);
        // The method answers in the negative, so False means a hit. Only the distance changes
        // between the first two calls, and 4.9 and 5.1 lie on either side of the limit. In the
        // third the pet is the target, and its camp is not in the mask of its own enemies.
        Assert.False(IsNotCollidable(pet, wolf, mask, true, true, 4.9f, SkillCollideHeight));
        Assert.True(IsNotCollidable(pet, wolf, mask, true, true, 5.1f, SkillCollideHeight));
        Assert.True(IsNotCollidable(wolf, pet, mask, true, true, 0f, SkillCollideHeight));

        Assert.IsType<monster_attr>(wolf.EntityAttr).entity_ai_state = 0x100;
        Assert.False(pet.IsAttackable(wolf));
    }

    [Fact]
    public void OnlyTheCampBitsOfTheAskingSideChooseItsRelations()
    {
        // The base constructor has already run this; a second run must leave the same relations.
        Init();
        int neutralItem = CampNeutralValue | CampDropItemValue;
        (int Camp1, int Camp2, bool Enemy, bool Friend)[] cases =
        [
            (CampPlayerFriendlyValue, CampHostileValue, true, false),
            (CampHostileValue, CampPlayerFriendlyValue, false, false),
            (CampPlayerFriendlyValue | CampPlayerOwnFlag, CampPlayerFoeValue, true, false),
            (CampPlayerFriendlyValue, CampPlayerFriendlyValue | CampPlayerOwnFlag, false, true),
            (neutralItem, CampPlayerFriendlyValue, false, false),
            (CampPlayerFriendlyValue, neutralItem, false, false),
        ];
        foreach ((int camp1, int camp2, bool enemy, bool friend) in cases)
            Assert.Equal((enemy, friend), (IsEnemy(camp1, camp2), IsFriendly(camp1, camp2)));
        // A hostile camp has no enemies of its own, hence 0. The mask covers the top four bits and
        // needs unchecked because the constant does not fit a positive int.
        Assert.Equal((0, unchecked((int)0xF0000000)), (GetEntityEnemyCamp(CampHostileValue), CampMask));
    }

    [Fact]
    public void RingsFillFromTheInside()
    {
        Vector3[] places = GetMutilCirclePositionList(0.5f, 5);
        // Three places fill the inner ring 120 degrees apart, so index 1 is at 120. The two left
        // over share the ring of radius 2, 180 degrees apart, which puts index 4 at (-2, 0, 0).
        Near.Equal(new Vector3(-0.5f, 0f, 0.866f), places[1]);
        Near.Equal(new Vector3(-2f, 0f, 0f), places[4]);
        Assert.Equal(15, GetMutilCirclePositionList(4.5f, 20).Count(place => place.Magnitude < 5f));
        Assert.Empty(GetMutilCirclePositionList(2f, 0));
        Assert.Equal(32, GetAttackPort(10).Count);
        Near.Equal(10.5f, GetAttackPort(10)[7].Magnitude);
        Assert.Equal(3, GetAttackPort(0).Count);
        Near.Equal(0.5f, GetAttackPort(0)[1].Magnitude);
        // The places for a radius are computed once and the same list is handed out again, so
        // callers share it.
        Assert.Same(GetAttackPort(0), GetAttackPort(0));

        (Transform a, Transform b) = (new GameObject("a").Transform, new GameObject("b").Transform);
        (a.Position, b.Position) = (new Vector3(-0.5f, 0f, 3f), new Vector3(0.5f, 0f, 3f));
        // Both -0.5 and 0.5 fall on tile 0; rounding down would put them one tile apart.
        Assert.Equal(0, GetTileDistance(a, b));
        b.Position = new Vector3(2.9f, 0f, -1.2f);
        // The larger of the two axis distances counts, here 4 tiles along Z, and not their sum.
        Assert.Equal(4, GetTileDistance(a, b));
    }

    [Fact]
    public void KeptResourcesGoToTheirKindsReleaseOrElseToTheVisitor()
    {
        var module = new ObjectSaveModule(Spawn());
        module.SaveData(CREATURE_RES_TYPE.RES_PREFAB, 42, _ => false);
        module.SaveData(CREATURE_RES_TYPE.RES_OTHER, 42, null);
        Assert.True(Log.Contains("创建器资源类型RES_OTHER存储异常"));

        // The visitor releases before it reads the handle, which by then has its sign turned: -42.
        // Once the kind has a release of its own, that is called with 42 and the visitor is not.
        void Handle() => module.HandleResource(CREATURE_RES_TYPE.RES_PREFAB, UseAllFuc: true, resource =>
            {
                resource.RelaseRes();
                Heard.Add($"visited {resource.m_Handle}");
            });
        Handle();
        module.ResgisFuc(CREATURE_RES_TYPE.RES_PREFAB, handle =>
        {
            Heard.Add($"released {handle}");
            return true;
        });
        Handle();
        AssertHeard("visited -42", "released 42");
    }

    [Fact]
    public void ACreatureBackInItsPoolHasItsKeptResourcesForgottenAndTheKindsReleaseKept()
    {
        Probe creature = Spawn();
        var module = new ObjectSaveModule(creature);
        module.ResgisFuc(CREATURE_RES_TYPE.RES_PREFAB, handle =>
        {
            Heard.Add($"released {handle}");
            return true;
        });
        module.SaveData(CREATURE_RES_TYPE.RES_PREFAB, 5, null);
        // Recycling the creature drops handle 5 without releasing it, but the registered release
        // stays and serves handle 6.
        creature.OnRecycle();

        module.SaveData(CREATURE_RES_TYPE.RES_PREFAB, 6, null);
        module.HandleResource(CREATURE_RES_TYPE.RES_PREFAB, UseAllFuc: true, null);
        AssertHeard("released 6");
    }

    [Fact]
    public void ClearingStopsOnlyTheEffectsAndForgetsEverything()
    {
        bool Release(long handle)
        {
            Heard.Add($"released {handle}");
            return true;
        }
        var module = new ObjectSaveModule(Spawn());
        module.SaveData(CREATURE_RES_TYPE.RES_UIEFFECT, 7, Release);
        module.SaveData(CREATURE_RES_TYPE.RES_PREFAB, 8, Release);
        module.ClearSaveObject();

        // The visitor would report anything still kept. An empty list also shows that clearing
        // called neither of the two Release callbacks.
        foreach (CREATURE_RES_TYPE kind in Enum.GetValues<CREATURE_RES_TYPE>())
            module.HandleResource(kind, UseAllFuc: false, resource => Heard.Add($"kept {resource.m_Handle}"));
        Assert.Empty(Heard);
    }
}
