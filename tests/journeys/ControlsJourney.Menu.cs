using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Journeys;

// The menu's names over whatever the world puts beneath them.
public sealed partial class ControlsJourney
{
    /// <summary>
    /// A bright plate of the world's name plates, put right under a menu button's name, leaves that name as it was: what
    /// follows the world is drawn under the interface, and nothing of it shows between the name's letters.
    /// </summary>
    private void ReadTheMenuOverTheWorld()
    {
        Text label = GameObject.Find("Menu/Bag/Text")!.Transform.Require<Text>();
        Transform plates = HUDCanvas.Instance!.Transform;
        RectTransform area = new GameObject("Patch") { Layer = plates.GameObject.Layer }.AddComponent<RectTransform>();
        GameObject patch = area.GameObject;
        area.SetParent(plates, keepWorldPose: false);
        area.Position = label.Transform.Position;
        area.SizeDelta = label.RectTransform.Rect.Size * 1.5f;
        patch.AddComponent<Image>().Color = Color.White;

        patch.SetActive(false);
        Picture? bare = Screenshot("menu-over-the-world");
        patch.SetActive(true);
        Picture? covered = Screenshot("menu-over-a-plate");
        EngineObject.Destroy(patch);
        if (bare is null || covered is null)
            return;

        Vector2 middle = ScreenPointOf(label.GameObject);
        // Where the letters are: the middle of the name's box, whose ends are left for longer names.
        Vector2 box = label.RectTransform.Rect.Size * label.Canvas!.ScaleFactor;
        var size = new Vector2(box.X * 0.8f, box.Y * 0.66f);
        double Brightness(Picture picture)
        {
            (double sum, int count) = (0, 0);
            for (int x = (int)(middle.X - size.X / 2); x < middle.X + size.X / 2; x++)
            {
                for (int y = (int)(middle.Y - size.Y / 2); y < middle.Y + size.Y / 2; y++)
                    (sum, count) = (sum + (picture[x, y].R + picture[x, y].G + picture[x, y].B) / 3.0, count + 1);
            }
            return sum / count;
        }
        (double before, double after) = (Brightness(bare), Brightness(covered));
        Assert.True(
            after - before < 30,
            $"A white plate under the menu's 背包 shows through it: its brightness went from {before:f0} to {after:f0}."
        );
    }
}
