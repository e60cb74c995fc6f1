using ConfigData;

namespace GameLogic;

/// <summary>Caps the other players; their pets fill the places that are left.</summary>
public sealed class EntityOtherPlayerCullRule() : EntityCullRule(eEntityType.TYPE_OTHER_PLAYER, eEntityType.TYPE_PET);
