/*
 * Builds the small content set that actor tests run on: tables, an animator state machine, and
 * templates for bodies, weapons, skins and an effect. The constructor registers this content first
 * and then loads the body tables from it, so a derived test can create actors straight away. The
 * ids in the constants are row ids of those tables, and a row leads to a package, which leads to a
 * template. The helpers start a load without queueing and step frames until it has ended, so that
 * tests read a settled actor.
 */
using ActorSystem;
using CorvidEngine.Animation;

namespace Corvid.Client.Tests;

/// <summary>The base of tests of actors: a few tiny bodies and parts. A package arrives frames later at first, and at once from then on.</summary>
public abstract class ActorTest : ClientTest
{
    /// <summary>
    /// Each value is an id in charactermodelconfig below, so a constant and its row must change
    /// together. Several rows share a package and differ in one column: Skinned and OtherSkin are
    /// man.ab with different skins, and RedHorse is horse.ab with another material. Missing names
    /// nowhere.ab, for which the base content has no template.
    /// </summary>
    protected const int Man = 1,
        Handless = 2,
        Missing = 3,
        Skinned = 4,
        OtherSkin = 5,
        Bare = 6,
        Dropper = 7,
        Glowing = 8,
        Horse = 10,
        RedHorse = 11,
        Waver = 12,
        Crate = 13,
        CrateAtItsOwnScale = 14,
        CrateDoubled = 15;
    /// <summary>
    /// Row ids of attachmentweaponconfig. The Cloak row points to a skin package, so it is worn
    /// through the weapon slot but binds to bones.
    /// </summary>
    protected const int Sword = 1,
        Pair = 2,
        Cloak = 3;
    /// <summary>
    /// These match the nStateID values that the state machine tests for.
    /// </summary>
    protected const int Attack = 2001,
        Wave = 7000;

    /// <summary>
    /// A state is entered from any other only when tBreak fires while nStateID holds its number, so
    /// setting the number alone changes nothing. Only attack and idle can restart while they are
    /// already playing. Attack runs on into rest, whose behaviour reports the end of the animation,
    /// while wave plays the one-second clip from shared.ab.
    /// </summary>
    private const string States = """
        { "class": "AnimatorStateMachine",
          "Parameters": [["nStateID", "Int"], ["tBreak", "Trigger"], ["nPoseID", "Int"]],
          "AnyState": [{ "To": "attack", "When": "tBreak, nStateID == 2001", "CanRestart": true },
                       { "To": "wave", "When": "tBreak, nStateID == 7000" },
                       { "To": "run", "When": "tBreak, nStateID == 1" }, { "To": "idle", "When": "tBreak, nStateID == 0", "CanRestart": true }],
          "States": [{ "Name": "idle" }, { "Name": "run" }, { "Name": "wave", "Clip": "short" },
                     { "Name": "attack", "Transitions": [{ "To": "rest" }] },
                     { "Name": "rest", "Behaviours": [{ "class": "EndAnimationWhenStateEnter" }] }] }
        """;

    /// <summary>
    /// Animated and Body are bare member lists without outer braces, because the templates below
    /// splice them into their own objects. A Body that gained braces would break the JSON of each
    /// template that uses it.
    /// </summary>
    private const string Animated = """ "Animator": { "Controller": "shared.ab:states" }, "MeshRenderer": {} """;
    private const string Body =
        Animated
        + """, "AttachmentBehavior": { "RendererArray": ["."], "_needControlAnimator": true, "mPriority": 0 } """;

    /// <summary>
    /// The skin's only bone is "back", a node that both the man and the handless body have.
    /// </summary>
    private const string Skin = """
        { "SkinnedMeshRenderer": {},
          "AttachmentSkinBehavior": { "RendererArray": ["."], "_skinedMeshRender": ".", "_boneInfo": { "rootBone": "back", "bones": ["back"] } } }
        """;

    /// <param name="more">Further sources of a test's own.</param>
    protected ActorTest(params (string Path, string Text)[] more)
    {
        // The tables and templates refer to each other by name: HP_MOUNT gives "seat", which only
        // the horse template has, and the weapon rows hang on "right", which the handless body
        // lacks. Waver loads extra.ab, whose controller replaces the one-second clip with one of
        // five seconds. Pose and priority differ on purpose: body 0, sword 5 and horse 9, so a
        // test can tell which of them sets the pose.
        UseContent([
            ("tables/commonconfig.csv", "id, HP_MOUNT, TagRenderBody_Parts\n0, seat, BODY"),
            (
                "tables/charactermodelconfig.csv",
                """
                id, AssetbundleName, SkinAB, Material, Components, DropNodesOnLoad, Effects, Scale
                1, man.ab, , , , , ,
                2, handless.ab, , , , , ,
                3, nowhere.ab, , , , , ,
                4, man.ab, skin_a.ab, red.ab, , , ,
                5, man.ab, skin_b.ab, red.ab, , , ,
                6, man.ab, , , 1, , ,
                7, handless.ab, , , , back, ,
                8, man.ab, , , , , [left;1];[tail;1],
                10, horse.ab, , , , , ,
                11, horse.ab, , red.ab, , , ,
                12, waver.ab, , , , , ,
                13, crate.ab, , , , , ,
                14, crate.ab, , , , , , 1;1;1
                15, crate.ab, , , , , , 2;2;2
                """
            ),
            (
                "tables/attachmentweaponconfig.attachmentConfig.csv",
                "id, AssetbundleName, HPName\n1, sword.ab, right\n2, pair.ab, right\n3, skin_a.ab, back\n4, sword.ab, HP_RH\n5, horse.ab, right"
            ),
            ("tables/attachmentcommonconfig.attachmentConfig.csv", "id, AssetbundleName, HPName\n1, sword.ab, back"),
            ("tables/attachmenthairconfig.attachmentConfig.csv", "id"),
            ("tables/attachmentwingconfig.attachmentConfig.csv", "id, AssetbundleName, HPName\n1, sword.ab, back"),
            ("tables/wingshowconfig.csv", "id, ShowTime\n1, 1000;500"),
            ("packages/shared.ab/states.asset.json", States),
            ("packages/shared.ab/short.asset.json", """{ "class": "AnimationClip", "Duration": 1 }"""),
            (
                "packages/extra.ab/extra.asset.json",
                """
                { "class": "OverrideController", "Base": "shared.ab:states",
                  "Clips": [["shared.ab:short", { "class": "AnimationClip", "Duration": 5 }]] }
                """
            ),
            ("packages/man.template.json", $$"""{ {{Body}}, "/right": {}, "/left": {}, "/back": {}, "/HP_RH": {} }"""),
            ("packages/handless.template.json", $$"""{ {{Body}}, "/back": {} }"""),
            (
                "packages/waver.template.json",
                $$"""{ {{Body}}, "ActorAnimControl": { "m_extendAnimationLoader": [{ "assetbundleName": "extra.ab" }] } }"""
            ),
            (
                "packages/horse.template.json",
                $$"""
                { {{Animated}}, "/seat": { "position": [0, 1.5, 0] },
                  "AttachmentBehavior": { "RendererArray": ["."], "_needControlAnimator": true, "mPriority": 9, "mPoseID": 4, "mHeightOffset": 0.5 } }
                """
            ),
            (
                "packages/sword.template.json",
                """{ "MeshRenderer": {}, "AttachmentBehavior": { "RendererArray": ["."], "mPriority": 5, "mPoseID": 2 } }"""
            ),
            (
                "packages/pair.template.json",
                """
                { "AttachmentBehavior": { "_hangNodes": [{ "_hangName": "left", "_attachment": "./second" }] },
                  "/second": { "AttachmentBehavior": {} } }
                """
            ),
            ("packages/skin_a.template.json", Skin),
            ("packages/skin_b.template.json", Skin),
            ("tables/effectconfig.csv", "id, assetbundleName, lifetime\n1, glow.ab, 9000"),
            ("tables/alarmconfig.csv", "id"),
            ("packages/glow.template.json", """{ "ParticleSystem": {}, "ParticleSystemLifeController": {} }"""),
            ("packages/red.material.json", """{ "_Color": "red" }"""),
            .. more,
        ]);
        // This has to follow UseContent, since it reads the tables registered there.
        ClientRig.LoadBodyTables();
    }

    protected static Actor NewActor() => new GameObject("actor").AddComponent<Actor>();

    protected static Transform? Weapon(Actor actor) => actor.GetAttachment(eBodyParts.HP_RH)?.transform;

    protected static int PoseOf(Actor actor) => actor.BodyAnimator!.GetInteger("nPoseID");

    /// <summary>
    /// The weapon goes on only after the body has loaded, and 0 means no weapon.
    /// </summary>
    protected Actor Dressed(int body = Man, int weapon = 0)
    {
        Actor actor = NewActor();
        ChangeBody(actor, body);
        if (weapon != 0)
            Wear(actor, weapon);
        return actor;
    }

    protected void ChangeBody(Actor actor, int body)
    {
        actor.LoadMainAsset(body, queueLoad: false);
        StepUntil(() => !actor.IsLoadingBody());
    }

    /// <summary>
    /// The pattern fails on null as well, so the wait goes on until the attachment exists and has
    /// finished loading.
    /// </summary>
    protected void Wear(Actor actor, int weapon)
    {
        actor.LoadAttachment(eBodyParts.HP_RH, weapon, queueLoad: false);
        StepUntil(() => actor.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
    }

    /// <summary>
    /// Steps two frames before reading the state, then compares hashes, because the animator's
    /// current state is identified by NameHash.
    /// </summary>
    protected void AssertState(string name, Actor actor)
    {
        StepFrames(2);
        Assert.Equal(Animator.Hash(name), actor.BodyAnimator!.CurrentState.NameHash);
    }
}
