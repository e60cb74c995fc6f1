/*
 * Moves a pusher step by step away from one blade of grass and checks how far the grass leans and
 * whether it still counts as entered.
 */
using TriggerSystem;

namespace Corvid.Client.Tests;

public sealed class GrassMotionTests : EngineTest
{
    [Fact]
    public void GrassLeansLessTheFurtherThePusherAndStandsUpOnceItIsOutOfReach()
    {
        GridWorld world = new GameObject("grid").AddComponent<GridWorld>();
        world.EnableTouching = true;
        GrassMotion grass = new GameObject("grass").AddComponent<GrassMotion>();
        world.Register(grass);

        GameObject template = GameObject.CreateTemplate("walker");
        // The world is set on the template, so the copy already has it when it wakes and can add
        // itself to the world's contacts.
        template.AddComponent<GrassPusher>().mGridEventSystem = world;
        GrassPusher pusher = EngineObject.Instantiate(template).GetComponent<GrassPusher>()!;
        Assert.Same(pusher, Assert.Single(world.TriggerContacts));

        // Both radii are 1, so the grass is entered up to 2 m away but leans only within 1 m.
        foreach (
            (float distance, float lean, bool entered) in new[]
            {
                (0.25f, 45f, true),
                (0.9f, 6f, true),
                (1.5f, 0f, true),
                (2.5f, 0f, false),
            }
        )
        {
            // The grass stands at the origin, so x alone is the distance.
            pusher.Transform.Position = new Vector3(distance, 0f, 0f);
            Step();
            // The distance is in both tuples only so that a failure names its row.
            Assert.Equal((distance, entered), (distance, grass.EnterCount == 1 && grass.Enabled));
            Near.Equal(lean, Vector3.Angle(Vector3.Up, grass.Transform.Up), 0.01f);
            Assert.True(grass.Transform.Up.X <= 0f, "It leans away from the pusher.");
        }
        Assert.Equal(Quaternion.Identity, grass.Transform.LocalRotation);
    }
}
