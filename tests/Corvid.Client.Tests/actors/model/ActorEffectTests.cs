using ActorSystem;
using GameEffects;

namespace Corvid.Client.Tests;

public sealed class ActorEffectTests : ActorTest
{
    public ActorEffectTests()
    {
        if (!GameEffectMgr.hasInstance)
            new GameObject("effects").AddComponent<GameEffectMgr>();
        GameEffectMgr.Instance.LoadConfigs();
    }

    [Fact]
    public void ARowsEffectsHangOnItsModelAndGoWithIt()
    {
        Actor actor = Dressed(Glowing);
        Assert.Equal(
            ["actor", "left"],
            actor.GetComponentsInChildren<EffectObject>().Select(effect => effect.Transform.Parent!.Name).Order()
        );

        ChangeBody(actor, Man);
        Step();
        Assert.Empty(actor.GetComponentsInChildren<EffectObject>());
    }

    [Theory]
    [InlineData("right", "right")]
    [InlineData("tail", "modelRoot")]
    [InlineData("", "actor")]
    public void AnEffectHangsOnItsHardPointOrOnWhatStandsInForIt(string point, string parent)
    {
        int handle = Dressed().PlayEffect(point, 1, attach: true);
        Assert.True(GameEffectMgr.Instance.FindEffect(handle, out EffectObjectBase? effect));
        Assert.Equal(parent, effect.Transform.Parent!.Name);
    }
}
