using System.Collections;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>
/// A pop-up that opens with its open clip, may close itself after a time, and closes with its close
/// clip; every wait is in real time, so it runs on while the game's time is stopped.
/// </summary>
public class GamePopUp : Behaviour
{
    [NotCopied] private ClipPlayer? animation;
    public AnimationClip? open;
    public AnimationClip? close;
    [NotCopied] private Coroutine? closeRoutine;
    [NotCopied] private Coroutine? autoCloseRoutine;

    /// <summary>Opens (again) from the start of its open clip; <paramref name="closeInSeconds"/> of 0 or less: no automatic close.</summary>
    public void Open(float closeInSeconds)
    {
        animation ??= GetComponent<ClipPlayer>();
        gameObject.SetActive(true);
        Play(open);
        StopCoroutine(closeRoutine);
        StopCoroutine(autoCloseRoutine);
        closeRoutine = null;
        autoCloseRoutine = null;
        if (closeInSeconds > 0)
        {
            autoCloseRoutine = StartCoroutine(CloseAfter(closeInSeconds));
        }
        OnOpen();
    }

    /// <summary>Plays the close clip and hides the pop-up at its end; a closing already running goes on.</summary>
    public void Close() => closeRoutine = StartCoroutine(Closing());

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>The closing's handle is kept, so that opening again during it stops it instead of being hidden by it.</summary>
    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        closeRoutine = StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        animation ??= GetComponent<ClipPlayer>();
        Play(close);
        yield return new WaitForSecondsRealtime(close?.length ?? 0f);
        OnClose();
        gameObject.SetActive(false);
    }

    private void Play(AnimationClip? clip)
    {
        if (animation != null && clip != null)
        {
            animation.AddClip(clip);
            animation.Play(clip.name);
        }
    }
}
