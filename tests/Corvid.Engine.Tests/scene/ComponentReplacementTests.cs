/*
 * Checks that swapping a component for one of a derived class carries over its field values and
 * listeners, and redirects the references that another object's component holds, both in a field
 * and in a list.
 */
namespace CorvidEngine.Tests;

public class ComponentReplacementTests : HookTest
{
    [Fact]
    public void AReplacementTakesTheFieldsListenersAndReferencesOfTheOld()
    {
        var owner = new GameObject("Owner");
        Stamp stamp = owner.AddComponent<Stamp>();
        stamp.Count = 3;
        string heard = "";
        stamp.Said.AddListener(word => heard += word);
        Holder holder = new GameObject("Child").AddComponent<Holder>();
        holder.Transform.SetParent(owner.Transform);
        (holder.One, holder.Many) = (stamp, [holder.Other = owner.AddComponent<Stamp>(), stamp]);

        // Count must be copied before OnCreated runs on the new component, or Seen would read
        // "created with 0".
        BigStamp big = owner.ReplaceComponent<BigStamp>(stamp);
        big.Said.Invoke("hi");
        Assert.Equal(("hi", "created with 3", true), (heard, big.Seen, stamp.IsDestroyed));
        Assert.Same(big, holder.One);
        // The other Stamp sits on the same owner and must stay as it was.
        Assert.Equal([holder.Other, big], holder.Many);
        Assert.Same(big, owner.ReplaceComponent<BigStamp>(big));
        // Holder does not derive from Stamp, so the swap is refused.
        Assert.Throws<ArgumentException>(() => owner.ReplaceComponent<Holder>(holder.Other));
    }

    public class Stamp : Behaviour
    {
        public int Count;
        public Signal<string> Said = new();
        public string Seen = "";

        protected override void OnCreated() => Seen = $"created with {Count}";
    }

    public sealed class BigStamp : Stamp;

    public sealed class Holder : Behaviour
    {
        public Stamp? One;
        public Stamp? Other;
        public List<Stamp> Many = [];
    }
}
