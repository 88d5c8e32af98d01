using System.Collections;
using Engine;

/// <summary>The flying-coin effect of a gold credit: the coins start one after another along their path.</summary>
public sealed class GetCoinVfx : Behaviour
{
    public const float COIN_INTERVAL = 0.075f;

    public FlyCoin[] coinObjectList = Array.Empty<FlyCoin>();

    public void SpawnCoinVfx() => StartCoroutine(SpawnCoins());

    private IEnumerator SpawnCoins()
    {
        foreach (FlyCoin coin in coinObjectList)
        {
            coin.gameObject.SetActive(true);
            coin.StartFly();
            yield return new WaitForSeconds(COIN_INTERVAL);
        }
    }
}
