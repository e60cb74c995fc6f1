/*
 * Stateless helpers that wire a button, attach one object to another and pick colours from
 * GameConfig, with white for a number that has no case.
 */
using CorvidEngine.UI;

/// <summary>Small helpers of native windows: button listeners, parenting, and the colours of qualities and names.</summary>
public static class GameLib
{
    public static void AddBtnListener(Button button, Action<GameObject>? action)
    {
        // A null action adds nothing. The listener is a new lambda on each call, so the caller
        // holds no reference by which to remove it.
        if (action is not null)
            button.Clicked.AddListener(() => action(button.GameObject));
    }

    public static void AddParent(GameObject parent, GameObject child)
    {
        child.SetActive(true);
        child.Transform.SetParent(parent.Transform);
        // Local scale and position are relative to the parent, so they are set after it. Rotation
        // is not reset.
        child.Transform.LocalScale = Vector3.One;
        child.Transform.LocalPosition = Vector3.Zero;
    }

    public static Color GetColorByQualityType(GameConfig.QualityType quality) =>
        quality switch
        {
            GameConfig.QualityType.Green => GameConfig.GREEN,
            GameConfig.QualityType.Blue => GameConfig.BLUE,
            GameConfig.QualityType.Purple => GameConfig.PURPLE,
            GameConfig.QualityType.ORANGE => GameConfig.ORANGE,
            GameConfig.QualityType.Red => GameConfig.RED,
            _ => GameConfig.WHITE,
        };

    /// <summary>
    /// The cast is unchecked, so an index outside the enum comes out white.
    /// </summary>
    public static Color GetColorByQualityIndex(int index) => GetColorByQualityType((GameConfig.QualityType)index);

    public static Color GetNameColor(int social) =>
        social switch
        {
            7 => GameConfig.GRAY,
            8 => GameConfig.RED,
            9 => GameConfig.GREEN,
            _ => GameConfig.WHITE,
        };
}
