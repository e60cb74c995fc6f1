/*
 * Builds an icon's name by looking up the template of its kind and putting the id where the
 * template has {0}, so skill 12 gives icon_skill_12. The other getters only choose the kind and go
 * through GetIcon.
 */
using System.Globalization;

/// <summary>The names of icons by kind and id.</summary>
public static class IconUtil
{
    /// <summary>
    /// Every IconType needs an entry here, as GetIcon throws a KeyNotFoundException for a kind
    /// without one.
    /// </summary>
    private static readonly Dictionary<IconType, string> iconList = new()
    {
        [IconType.ItemIcon] = "{0}",
        [IconType.RoleIcon] = "Icon/Head/",
        [IconType.SkillIcon] = "icon_skill_{0}",
        [IconType.RoleBodyIcon] = "",
        [IconType.TitleIcon] = "icon_title_{0}",
    };

    public enum IconType
    {
        ItemIcon = 0,
        RoleIcon = 1,
        SkillIcon = 2,
        RoleBodyIcon = 3,
        TitleIcon = 4,
    }

    public static string GetIcon(IconType iconType, int iconId) =>
        string.Format(CultureInfo.InvariantCulture, iconList[iconType], iconId);

    public static string GetItemIcon(int itemBid) => GetIcon(IconType.ItemIcon, itemBid);

    public static string GetRoleIcon(int roleId) => GetIcon(IconType.RoleIcon, roleId);

    public static string GetSkillIcon(int skillId) => GetIcon(IconType.SkillIcon, skillId);

    public static string GetRoleBodyIcon(int roleId) => GetIcon(IconType.RoleBodyIcon, roleId);

    public static string GetRoleTitleIcon(int titleId) => GetIcon(IconType.TitleIcon, titleId);
}
