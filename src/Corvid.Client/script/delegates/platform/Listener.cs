namespace CorvidEngine.Events;

/// <summary>A script's listener of a <see cref="Signal"/>.</summary>
public delegate void Listener();

public delegate void Listener<in T>(T value);

public delegate void Listener<in T1, in T2>(T1 first, T2 second);

public delegate void Listener<in T1, in T2, in T3>(T1 first, T2 second, T3 third);
