using ActorSystem;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class FigureTests()
    : ActorTest(
        ("tables/buffconfig.csv", "id, buffType\n1, 5"),
        ("packages/stage.template.json", """{ "UIActorStage": { "_actorRoot": "./Root" }, "/Root": {} }""")
    )
{
    private const int Buff = 1;

    [Fact]
    public void ABuffTakenOffWhileTheBodyLoadsIsNotShownWhenItComes()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        Assert.False(figure.IsBodyLoaded);
        figure.AddBuff(Buff);
        figure.RemoveBuff();
        StepUntil(() => figure.IsBodyLoaded);
        Creature creature = figure.Body!.Transform.Require<Creature>();
        Assert.Empty(creature.NetBufferInfo!);

        figure.AddBuff(Buff);
        Assert.Equal(Buff, Assert.Single(creature.NetBufferInfo!).id);
        figure.RemoveBuff();
        Assert.Empty(creature.NetBufferInfo!);
    }

    [Fact]
    public void ATurnAskedForWhileTheBodyLoadsIsTakenWhenItComes()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        figure.SetRotation(0f, 150f, 0f);
        StepUntil(() => figure.IsBodyLoaded && figure.GetComponentInChildren<UIActorStage>() is not null);

        Transform root = figure.GetComponentInChildren<UIActorStage>()!._actorRoot!;
        Assert.Same(root, figure.Body!.Transform.Parent);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0f, 150f, 0f), root.LocalRotation), 0f, 0.01f);
    }
}
