using ActionSystem;

namespace Corvid.Client.Tests;

public sealed class ReadyTreesTests : ActionTest
{
    // Kinds are remembered for the whole process, so each test has kinds of its own.
    private static int s_lastKind = 900_000;

    [Fact]
    public void WhatOneOfAKindRunsIsMadeReadyForThoseOfThatKindThatComeLater()
    {
        string name = Define(Parent("Sequence", Say(1), Say(2)));
        (int wolves, int bears) = (++s_lastKind, ++s_lastKind);
        ReadyTrees first = new(),
            later = new(),
            bear = new();

        first.BeforeRun(wolves, name);
        first.BeforeRun(wolves, "");
        first.BeforeRun(wolves, "no such tree");
        Assert.False(first.IsReady(name));

        later.PrepareFor(wolves);
        bear.PrepareFor(bears);
        Assert.Equal((true, false, false), (later.IsReady(name), later.IsReady("no such tree"), bear.IsReady(name)));

        // The first run gives the ready tree to the pool, from which the runner takes it.
        later.BeforeRun(wolves, name);
        Assert.False(later.IsReady(name));
        ActionManager manager = Start(name);
        Finish(manager);
        Assert.Equal([1, 2], Said);
    }

    [Fact]
    public void AReadyTreeThatIsGivenBackRunsAsABuiltOneAndAgainAfterARun()
    {
        string name = Define(Parent("Sequence", Say(1), Idle, Say(2)));
        int kind = ++s_lastKind;
        var ready = new ReadyTrees();
        new ReadyTrees().BeforeRun(kind, name);
        ready.PrepareFor(kind);
        ready.ReleaseAll();
        Assert.False(ready.IsReady(name));

        ActionManager manager = Start(name);
        Step();
        Assert.Equal([1], Said);

        // Taken again after a run that was cut short, it starts from its first node.
        manager.SetRootAction(Define(Idle));
        ready.PrepareFor(kind);
        ready.BeforeRun(kind, name);
        manager.SetRootAction(name);
        manager.EnableAction();
        Step();
        Assert.Equal([1, 1], Said);
    }
}
