namespace ActorSystem;

/// <summary>Hears "bt_start", "bt_end" and "bt_restart" from an <see cref="ActorBehavior"/>.</summary>
public delegate bool OnBehaviorTreeEvent(string eventname);
