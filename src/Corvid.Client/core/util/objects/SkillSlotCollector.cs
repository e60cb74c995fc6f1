/// <summary>Marks an object in a template as the place of a skill slot.</summary>
public sealed class SkillSlotCollector : Behaviour
{
    public int slotIndex;
}
