/*
 * Builds the sample scene with the consent prompt left in its own mode, then answers the sheet,
 * reopens it from a button and opens the editor pop-up, each step relying on the one before.
 */
using App.Scenes;
using Engine;
using Platform.Consent;

/// <summary>The sample scene's consent sheet and editor pop-up, tapped as a player would.</summary>
public class SampleConsentTests
{
    [Fact]
    public void TheFirstStartAsksForConsentAndTheButtonsReopenTheSheetAndShowThePopUp()
    {
        using var host = new HeadlessHost();
        SampleScene.Build();
        host.StepFor(1f);
        Assert.True(host.Tap(GameObject.Find("Accept All Button")!));
        Assert.Empty(host.openOutsideActivities);

        Assert.True(host.Tap(GameObject.Find("Consent")!));
        host.StepFor(0.5f);
        Assert.Equal(OutsideActivityKind.Dialog, Assert.Single(host.openOutsideActivities).kind);
        Assert.True(host.Tap(GameObject.Find("Deny All Button")!));

        Assert.True(host.Tap(GameObject.Find("Editor Consent")!));
        Assert.NotNull(GameObject.Find("Privacy Pop-Up"));
        // The file is looked for only after both answers, so its presence does not tell which of
        // them wrote it.
        Assert.True(File.Exists(Path.Combine(host.dataFolder, ConsentAnswerFile.FILE_NAME)));
    }
}
