using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>How signs and the icons of their list entries are painted.</summary>
internal static class MapSign
{
    /// <summary>An NPC in state 1 is grey.</summary>
    public static Color ColorOf(int kind, int state) =>
        kind == (int)MapSignKind.Npc && state == 1 ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;

    /// <summary>Without a picture the sign keeps that of its template.</summary>
    public static void Paint(Transform? sign, Sprite? picture, Color color)
    {
        if (!picture.IsAlive() || sign.OrNull()?.GetComponent<Image>() is not { } image)
            return;

        (image.Sprite, image.Color, image.Transform.LocalScale) = (picture, color, Vector3.One);
        image.SetNativeSize();
    }
}
