namespace Framework;

/// <summary>Hears from a timer, whose progress it can read.</summary>
public delegate void TimerTriggerCallback(TimerObject timer);
