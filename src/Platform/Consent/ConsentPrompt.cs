using Engine;

namespace Platform.Consent;

/// <summary>The launch's choice for consent questions, read by every consent banner of the runtime.</summary>
public sealed class ConsentPrompt : IEngineService
{
    public ConsentPromptMode mode { get; set; } = ConsentPromptMode.Ask;

    public void Attach(Runtime runtime)
    {
    }
}
