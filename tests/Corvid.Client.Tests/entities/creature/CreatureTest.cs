/*
 * Prepares the tables and creatures that the tests of this class chain run on. The constructor
 * supplies the content and then initialises the language and entity definitions; Spawn makes a
 * Probe, and BeginLife takes it through its creation steps. Hooks of the Probe write into Heard,
 * which AssertHeard compares and empties, while Listen and ScriptCalls do the same for callbacks
 * in a script table.
 */
using ConfigData;
using GameLogic;
using GameState.Command;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>The base of tests of the entity class chain: a few table rows, and a plain creature that records its hooks.</summary>
public abstract class CreatureTest : ClientTest
{
    /// <summary>
    /// Raised before use, so handles start at 1 and no two creatures of a test share one.
    /// </summary>
    private long _lastHandle;

    protected CreatureTest()
    {
        UseContent(
            (
                "tables/entityscriptoptions.csv",
                $"""
                id, events, buff_lua_should_care
                1, {string.Join(';', Enumerable.Repeat("true", 16))}, 1;2;3
                2, false;true,
                """
            ),
            ("tables/entity_hud_option.csv", "id, name_flag, hp_flag, entity_conf\n1, 1, 1, [7;2;3]"),
            ("tables/buffconfig.csv", "id, buffType\n1, 5\n2, 5\n3, 6"),
            ("tables/haloconfig.csv", "id, appearance\n5, 1;2\n6, 3"),
            ("tables/common_behavior_config.csv", "id"),
            ("tables/sceneareaconfig.csv", "id, attributes\n2, 3;5"),
            ("tables/skillaction.csv", "id, distance\n1, 300"),
            (
                "tables/skillconfig.csv",
                """
                id, name, cooldownTime, AITags, AIPriority, specialBuffCond, moveDis, selfConds, mActionId
                1, 斩, 0, , , , , , 1
                2, 劈, 0, , , , , , 1
                3, 刺, 0, , , , , , 1
                10, 火球, 2000, 2, 5, 2, , , 1
                11, 治疗, 2000, 2;10;14, 3, , , [[1;50;0;1]], 1
                12, 冲锋, 2000, 2;22, 4, , 500, , 1
                """
            ),
            (
                "tables/lang.csv",
                "id, cs_string\nskillUse_cantUse, {0}不可用\nskillUse_NoMP, 法力不足\nskillUse_CoolDown, 冷却中\nskillUse_cantMove, 无法移动"
            )
        );
        SceneDefault.LAYER_ACTOR = 9;
        Language.Init();
        EntityDefines.Init();
    }

    /// <summary>
    /// One list for the whole test: calls from several creatures and commands keep their order
    /// relative to each other.
    /// </summary>
    protected List<string> Heard { get; } = [];

    protected Probe Spawn(float x = 0f, float z = 0f, eEntityType type = eEntityType.TYPE_MONSTER)
    {
        Probe creature = new GameObject("creature").AddComponent<Probe>();
        // Set before BeginLife, so that hooks called during creation already write into the test's
        // list.
        creature.Heard = Heard;
        BeginLife(creature, type);
        creature.SetLocationXZ(x, z);
        return creature;
    }

    protected void BeginLife(Creature creature, eEntityType type = eEntityType.TYPE_MONSTER)
    {
        creature.OnCreate(++_lastHandle, (int)type);
        creature.InitWithAttr(
            new monster_attr
            {
                type = (int)type,
                name = "狼",
                maxHP = 200,
                hp = 200,
            }
        );
        // Two behaviours give the creature a layer for moving beside the main one.
        creature.InitComponents(behaviorCount: 2, collider2D: false, collider3D: true);
        creature.InitProperty();
    }

    /// <summary>Binds a script table that notes the calls of some callbacks, for <see cref="ScriptCalls"/>.</summary>
    protected void Listen(Creature creature, params string[] callbacks)
    {
        // An existing list is kept, so listening to a second creature does not lose the calls of
        // the first.
        Run("calls = calls or {}");
        // Each function notes its name and arguments and returns the script's global answer, or 0
        // while that is unset.
        IEnumerable<string> functions = callbacks.Select(name =>
            $"{name} = function(self, ...) table.insert(calls, show('{name}', ...)) return answer or 0 end"
        );
        creature.SetLuaTable(Table($"return {{ {string.Join(", ", functions)} }}"));
    }

    /// <summary>The calls since it was last asked.</summary>
    protected string? ScriptCalls() => Eval<string>("local all = table.concat(calls, ', ') calls = {} return all");

    /// <summary>
    /// Compares the whole list in order, so an unexpected call fails as well. Clearing it lets the
    /// next check name only what is new.
    /// </summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    protected sealed class Probe : Creature
    {
        internal List<string> Heard { get; set; } = [];
        public bool RefusesCommands { get; set; }
        public bool IsSelectableType { get; set; } = true;
        public uint Mana { get; set; } = 100;

        public override uint MP => Mana;

        protected override bool IsSelectableByType => IsSelectableType;

        public void DriveByAI() => mHasAIState = true;

        /// <summary>
        /// Refusing goes through RefuseCommand instead of only returning false, so a refused
        /// command gets the creature's own handling.
        /// </summary>
        public override bool RunCommand(Command command) =>
            RefusesCommands ? RefuseCommand(command) : base.RunCommand(command);

        public override void SetHUDName(string? name, bool fadeout) =>
            Heard.Add($"name {name}{(fadeout ? " fading" : "")}");

        public override void OnHPChange(ulong new_value, ulong old_value)
        {
            Heard.Add($"hp {old_value} to {new_value}");
            base.OnHPChange(new_value, old_value);
        }
    }
}
