using CorvidCommon;

/// <summary>The scripts keep all that is known of the player's team, so this model is empty.</summary>
public sealed class TeamModel : Singleton<TeamModel>;
