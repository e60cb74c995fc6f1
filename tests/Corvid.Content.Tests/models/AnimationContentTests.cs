using Corvid.Testing;

namespace Corvid.Content.Tests.Models;

public class AnimationContentTests : EngineTest
{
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
