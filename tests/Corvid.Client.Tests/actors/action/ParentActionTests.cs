/*
 * Checks that a SequenceAction still passes completion and recycling on to its second child when
 * the first one throws from both calls, using one list shared by the two children to record who
 * was told what, and in which order.
 */
using ActionSystem;

namespace Corvid.Client.Tests;

public sealed class ParentActionTests : EngineTest
{
    [Fact]
    public void AChildThatFailsKeepsItsSiblingsFromHearingNothingAndTheParentIsStillRecycled()
    {
        List<string> heard = [];
        var parent = new SequenceAction();
        parent.Append(new Child("broken", heard));
        parent.Append(new Child("sound", heard));

        parent.OnActionRunnerComplete();
        parent.OnRecycle();

        Assert.Equal(["broken ends", "sound ends", "broken recycled", "sound recycled"], heard);
        Log.Expect("broken ends");
        Log.Expect("broken recycled");
    }

    private sealed class Child(string label, List<string> heard) : ActionSystem.Action
    {
        public override void OnActionRunnerComplete() => Hear("ends");

        public override void OnRecycle()
        {
            base.OnRecycle();
            Hear("recycled");
        }

        private void Hear(string what)
        {
            heard.Add($"{label} {what}");
            // The throw follows the entry, so the list also holds the failing child's calls;
            // Log.Expect is given the same text as the exception message.
            if (label == "broken")
                throw new InvalidOperationException($"{label} {what}");
        }
    }
}
