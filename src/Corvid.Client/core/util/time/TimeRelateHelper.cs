namespace Helpers;

/// <summary>A second name for <see cref="TimeHelper"/>.</summary>
public sealed class TimeRelateHelper : TimeHelper;
