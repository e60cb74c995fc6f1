/*
 * Checks that UILocale writes its fixed texts into the widgets when its object is activated.
 * Arrays are paired by index, so they must be filled while the object is inactive.
 */
using CorvidEngine.UI;
using Locale;

namespace Corvid.Client.Tests;

public class UILocaleTests : EngineTest
{
    [Fact]
    public void FixedTextsFillBothWidgetListsInOrderAndAMissingListIsSkipped()
    {
        var root = new GameObject("window");
        root.SetActive(false);
        Text[] texts = [new GameObject("a").AddComponent<Text>(), new GameObject("b").AddComponent<Text>()];
        RichLabel rich = new GameObject("rich").AddComponent<RichLabel>();
        // There are three strings for two widgets; the spare one must be ignored.
        UILocale locale = root.AddComponent<UILocale>();
        (locale.textArray, locale.textStringArray) = (texts, ["确定", "取消", "spare"]);
        (locale.richLabelArray, locale.richLabelStringArray) = ([rich], ["说明"]);
        root.SetActive(true);
        Assert.Equal(["确定", "取消", "说明"], [texts[0].Content, texts[1].Content, rich.Content]);

        var bare = new GameObject("bare");
        bare.SetActive(false);
        // Only the strings are given and no widget list, so activation must pass without throwing.
        bare.AddComponent<UILocale>().richLabelStringArray = ["unused"];
        bare.SetActive(true);
    }
}
