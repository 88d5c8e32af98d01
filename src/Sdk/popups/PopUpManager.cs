using System.Collections;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>The platform's two pop-ups over the game: the balance pop-up a few seconds after each advert, and the change-game pop-up.</summary>
public class PopUpManager : Behaviour
{
    public const float BALANCE_POP_UP_SHOW_TIME_SECONDS = 2f;
    public const int BALANCE_POP_UP_MIN_DELAY_SECONDS = 5;
    public const int BALANCE_POP_UP_MAX_DELAY_SECONDS = 15;

    public GamePopUp? balanceUpdatePopUp;
    public GamePopUp? changeGamePopUp;

    /// <summary>Each call waits its own whole number of seconds, 5 to 14, in real time; two adverts in a row give two openings.</summary>
    public void ShowBalanceUpdatePopUpWithDelay() => StartCoroutine(ShowBalanceUpdatePopUpAfter(
        Engine.Random.Range(BALANCE_POP_UP_MIN_DELAY_SECONDS, BALANCE_POP_UP_MAX_DELAY_SECONDS)));

    public void ShowBalanceUpdatePopUp() => balanceUpdatePopUp?.Open(BALANCE_POP_UP_SHOW_TIME_SECONDS);

    /// <summary>Stays open until the user acts.</summary>
    public void ShowChangeGamePopUp() => changeGamePopUp?.Open(-1);

    private IEnumerator ShowBalanceUpdatePopUpAfter(int seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        ShowBalanceUpdatePopUp();
    }
}
