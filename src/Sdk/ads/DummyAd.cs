using Engine;
using Engine.UI;

namespace Dorvex.Internal.Ads;

/// <summary>The placeholder panel the editor variant shows in place of an advert; its close button closes it.</summary>
public sealed class DummyAd : Behaviour
{
    public Button? closeButton;
    public Text? text;

    public event Action? OnClose;
    public event Action? OnOpen;

    public void Show(string text)
    {
        if (this.text != null)
        {
            this.text.text = text;
        }
        gameObject.SetActive(true);
        OnOpen?.Invoke();
    }

    public void Close()
    {
        OnClose?.Invoke();
        gameObject.SetActive(false);
    }

    protected override void Awake() => closeButton?.onClick.AddListener(OnButtonClick);

    private void OnButtonClick() => Close();
}
