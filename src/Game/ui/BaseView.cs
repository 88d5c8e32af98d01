using Engine;
using Engine.UI;

/// <summary>
/// A screen of the game: a panel that stays in the scene and is shown or hidden by fading the
/// opacity of its whole group and switching its input on or off.
/// </summary>
public abstract class BaseView : Behaviour
{
    public const float FADE_SECONDS = 0.2f;

    public CanvasGroup canvasGroup = null!;
    public bool isShow;

    /// <summary>The fades started on this panel that may still run.</summary>
    private readonly List<Tween> fades = new();

    protected abstract override void Start();

    protected abstract override void Update();

    public abstract void InitView();

    public abstract void SetLangText();

    /// <summary>Fades in from transparent; the panel keeps its former input flags until the fade ends.</summary>
    public virtual void ShowView()
    {
        canvasGroup.alpha = 0f;
        FadeTo(1f, FADE_SECONDS, () => SetShown(true));
    }

    public virtual void ShowView(string content) => ShowView();

    /// <summary>Fades out from the current opacity; the panel still takes taps until the fade ends.</summary>
    public virtual void HideView() => FadeTo(0f, FADE_SECONDS, () => SetShown(false));

    /// <summary>
    /// A linear fade of the group's opacity on scaled time. Fades on one panel are never cancelled
    /// by a later one: the completion that comes last decides the panel's final state.
    /// </summary>
    protected Tween FadeTo(float endAlpha, float seconds, Action onComplete)
    {
        fades.RemoveAll(fade => !fade.IsActive());
        Tween started = Tweener.To(() => canvasGroup.alpha, value => canvasGroup.alpha = value, endAlpha, seconds)
            .SetEase(Ease.Linear)
            .OnComplete(onComplete);
        fades.Add(started);
        return started;
    }

    /// <summary>Stops every fade of this panel that still runs, where it is.</summary>
    protected void StopFades()
    {
        foreach (Tween fade in fades)
        {
            if (fade.IsActive())
            {
                fade.Kill();
            }
        }
        fades.Clear();
    }

    protected void SetShown(bool shown)
    {
        canvasGroup.alpha = shown ? 1f : 0f;
        canvasGroup.interactable = shown;
        canvasGroup.blocksRaycasts = shown;
        isShow = shown;
    }
}
