using ActorSystem;

namespace GameLogic;

/// <summary>A body part that shares the table of another: the second shares that of the first.</summary>
public sealed record EntityBodyPartLoadConfigRedirect(eBodyParts bodyPart0, eBodyParts bodyPart1);
