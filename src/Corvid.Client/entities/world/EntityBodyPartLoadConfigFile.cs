using ActorSystem;

namespace GameLogic;

/// <summary>The table that serves one body part, as listed in an <see cref="EntityBodyPartLoadConfig"/>.</summary>
public sealed record EntityBodyPartLoadConfigFile(string bodyFile, eBodyParts bodyPart);
