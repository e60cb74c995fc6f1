namespace Configs;

/// <summary>Marks an object whose data a developer views as JSON.</summary>
public sealed class JsonDataInspector : Behaviour;
