using System.Collections;
using Engine;

/// <summary>The flying-coin effect of a gold credit: the coins start one after another along their path.</summary>
public sealed class GetCoinVfx : Behaviour
{
    public const float COIN_INTERVAL = 0.075f;

    public FlyCoin[] coinObjectList = Array.Empty<FlyCoin>();

    /// <summary>Under reduced motion no coin flies; the gold's credit does not wait for the coins, so it lands as before.</summary>
    public void SpawnCoinVfx()
    {
        if (!PlayerOptions.reducedMotion)
        {
            StartCoroutine(SpawnCoins());
        }
    }

    /// <summary>
    /// The first coin starts at once and coin i i intervals later, measured from the start so the
    /// frames' rounding does not add up.
    /// </summary>
    private IEnumerator SpawnCoins()
    {
        float start = Time.time;
        for (int i = 0; i < coinObjectList.Length; i++)
        {
            coinObjectList[i].gameObject.SetActive(true);
            coinObjectList[i].StartFly();
            float due = start + (i + 1) * COIN_INTERVAL;
            if (i + 1 < coinObjectList.Length)
            {
                yield return new WaitUntil(() => Time.time >= due - 1e-4f);
            }
        }
    }
}
