/*
 * Builds animation assets from JSON and checks them at both ends: a sound figure is loaded and
 * played, and faulty assets must stop the build. Both tests go through TestContent.Fixture, which
 * throws when the content has a fault, so the first needs no check of the build's faults and the
 * second reads them from the exception's message.
 */
using Corvid.Testing;
using CorvidEngine;
using CorvidEngine.Animation;

namespace Corvid.Content.Tests.Models;

public class AnimationContentTests : EngineTest
{
    [Fact]
    public void AFigureFromARecipeRunsItsStateMachine()
    {
        // The guard's body has no shapes of its own and only names the knight, which lies outside
        // the package, as its base. The clips idle and run therefore reach the guard through that
        // base.
        BuildResult built = TestContent.Fixture(
            Folder,
            (
                "figures/knight.model.json",
                File.ReadAllText(Repository.PathOf("tests/journeys/fixtures/renderer/figures/knight.model.json"))
            ),
            ("packages/guard.ab/body.model.json", """{ "Base": "/figures/knight" }"""),
            (
                "packages/guard.ab/guard.template.json",
                """
                { "template": "body", "Animator": { "Controller": {
                    "class": "AnimatorStateMachine",
                    "Parameters": [["id", "Int"]],
                    "States": [
                      { "Name": "idle", "Clip": "body#idle", "Transitions": [{ "To": "run", "When": "id == 1" }] },
                      { "Name": "run", "Clip": "body#run" } ] } } }
                """
            )
        );
        ResourcePackage? package = ResourcePackage.LoadFromFile(Path.Combine(built.InstalledFolder, "Linux/guard.ab"));
        GameObject? template = package.OrNull()?.Load<GameObject>("guard");
        Assert.True(template.IsAlive());
        GameObject guard = EngineObject.Instantiate(template);
        Transform foot = guard.GetComponentsInChildren<Transform>().Single(joint => joint.Name == "foot_L");
        Step();
        Near.Equal(new Vector3(-0.15f, 0.1f, 0f), foot.Position, 0.05f);

        // Two whole strides on, the left foot is ahead again.
        guard.GetComponents<Animator>()[0].SetInteger("id", 1);
        // 20 frames of 0.068 s make 1.36 s, twice the 0.68 s after which the run clip repeats.
        StepFrames(20, 0.068f);
        Assert.InRange(foot.Position.Z, 0.3f, 0.7f);
    }

    /// <summary>
    /// The faults are a transition to a state that does not exist, a condition on a parameter that
    /// was not declared, a track with two times but one value, and a controller that names itself,
    /// since its file is called faulty.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "class": "AnimatorStateMachine", "AnyState": [{ "To": "nowhere" }] }""",
        "'nowhere', which is not a state"
    )]
    [InlineData(
        """{ "class": "AnimatorStateMachine", "States": [{ "Transitions": [{ "To": "exit", "When": "go" }] }] }""",
        "'go' is not a parameter"
    )]
    [InlineData(
        """{ "class": "AnimationClip", "Tracks": [{ "Path": "lid", "Times": [0, 1], "Values": [0] }] }""",
        "track of 'lid'"
    )]
    [InlineData("""{ "class": "OverrideController", "Base": "faulty" }""", "its own base")]
    public void FaultsAreFoundWhenContentIsBuilt(string asset, string fault) =>
        Assert.Contains(
            fault,
            Assert
                .ThrowsAny<Exception>(() => TestContent.Fixture(Folder, ("packages/a.ab/faulty.asset.json", asset)))
                .Message
        );
}
