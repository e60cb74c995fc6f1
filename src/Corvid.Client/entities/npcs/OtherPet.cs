using ConfigData;

namespace GameLogic;

/// <summary>Another player's pet: a pooled mirror of what the server says.</summary>
public sealed class OtherPet : Pet
{
    protected override int FixedCamp => EntityDefines.CampNeutralValue;

    public override void InitAIProperty() => (mTeamID, CampValue) = (EntityDefines.TeamOthers, FixedCamp);
}
