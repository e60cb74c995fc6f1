/*
 * Checks what mounting does to a rider: its pose, its height, its callbacks, and whether the mount
 * is shown. Bodies and weapons come from ActorTest, and Ride waits for the mount to become active
 * before a test reads anything. One test changes coats and dismounts, one hides a mount while it
 * loads, and one tries a body with no seat.
 */
using ActorSystem;

namespace Corvid.Client.Tests;

public sealed class ActorMountTests : ActorTest
{
    [Fact]
    public void TheRiderFollowsTheSeatInTheMountsPoseAndKeepsItsSeatOnAnotherCoat()
    {
        Actor rider = Dressed(Man, Sword);
        List<string> heard = [];
        rider.SetMountLoadCallBack((_, _) => heard.Add("on"));
        rider.SetMountSwitchCallBack(() => heard.Add("switch"));
        rider.SetUnMountallBack(() => heard.Add("off"));
        Ride(rider, Horse);
        Ride(rider, RedHorse);
        Assert.Equal(["on", "off", "switch", "on"], heard);
        // Pose 4 comes from the horse, whose mPriority of 9 stands above the sword's 5; 0.5 is its
        // mHeightOffset and 1.5 the height of its seat node.
        Assert.Equal((4, 0.5f, 1.5f), (PoseOf(rider), rider.HeightOffset, rider.modelRoot.Position.Y));

        rider.showModel(false);
        Assert.False(rider.mMountActor!.mainAsset!.ActiveInHierarchy);
        rider.showModel(true);
        rider.RunAnimator(1, false, 1f);
        AssertState("run", rider.mMountActor);
        Assert.Equal(4, PoseOf(rider));

        // Id 0 dismounts, so the sword's pose 2 shows again.
        rider.Mount(0, queueLoad: false);
        Step();
        Assert.Equal((2, 0f, 0f), (PoseOf(rider), rider.HeightOffset, rider.modelRoot.Position.Y));
    }

    [Fact]
    public void AMountThatArrivesWhileMountsAreHiddenWaitsUntilTheyAreShown()
    {
        Actor rider = Dressed();
        rider.Mount(Horse, queueLoad: true);
        rider.FlushLoadQueue();
        Assert.True(rider.ShowMount(false));
        StepUntil(rider.mMountActor!.IsBodyReady);
        Assert.Equal((false, Horse), (rider.IsMountGameObjectActive, rider.mMountID));

        Assert.True(rider.ShowMount(true));
        Assert.True(rider.IsMountGameObjectActive && rider.mMountActor.mainAsset!.ActiveInHierarchy);
    }

    [Fact]
    public void AMountWithoutASeatIsReported()
    {
        Actor rider = Dressed();
        // The man's template lacks the seat node that HP_MOUNT names.
        rider.Mount(Man, queueLoad: false);
        Log.Expect("Not Exit HP_MOUNT!");
        Assert.Null(rider.mActiveMountActor);
    }

    private void Ride(Actor rider, int mount)
    {
        rider.Mount(mount, queueLoad: false);
        StepUntil(() => rider.mActiveMountActor.IsAlive());
        Step();
    }
}
