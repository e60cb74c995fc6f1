using Helpers;

namespace CSGUI;

/// <summary>A built-in kind of floating text.</summary>
public sealed class HUDControllerPrefab : FloatingTextKind
{
    public SkillDamageType type;

    public override int Number => (int)type;
}
