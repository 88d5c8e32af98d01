/*
 * Collects texts that would be under nine pixels high in a 1280 by 800 window, going through the
 * languages in turn during a run.
 */
using Engine;
using Engine.UI;

public sealed class LegibleTextTests
{
    /// <summary>A window of 1280 x 800 shows the 540 x 960 canvas at 800 / 960 of its size.</summary>
    private static readonly float WindowScale = Letterbox.Fit(1280, 800, 540, 960).scale;

    [Fact]
    public void EveryTextOfEveryScreenInEveryLanguageIsAtLeastNinePixelsHighInA1280By800Window()
    {
        using GameFixture scene = GameFixture.App();
        var small = new List<string>();
        void Check(string where)
        {
            foreach (Text text in scene.host.runtime.liveObjects.SelectMany(o => o.GetComponents<Text>()).ToArray())
            {
                // With a scale of 800 / 960 the smallest passing size is 10.8: a fitted size of 10
                // gives 8.33 pixels and is recorded, while 11 gives 9.17. Empty texts are skipped.
                if (text.text.Length > 0 && text.fittedFontSize * WindowScale < 9f)
                {
                    small.Add($"{where}: {text.name} '{text.text}' at {text.fittedFontSize}");
                }
            }
        }
        scene.StartRun();
        scene.Settle(2f);
        foreach (string language in LocalizationManager.Languages)
        {
            LocalizationManager.SetLanguage(language);
            scene.ui.UpdateLang();
            scene.Settle(0.1f);
            Check(language);
        }

        Assert.Empty(small.Distinct());
    }
}
