namespace ActorSystem;

// The actor's own forms of a behaviour-tree event, with the number of the tree that raised it; the second carries a
// ground point as well. The behaviour-tree component calls back through the plainer OnBehaviorTreeEvent of the
// namespace instead, so the client itself raises neither.
public partial class Actor
{
    public delegate int OnBehaviorTreeEvent(int which, string eventname);

    public delegate int OnBehaviorTreeEvent_2f(int which, string eventname, float x, float z);
}
