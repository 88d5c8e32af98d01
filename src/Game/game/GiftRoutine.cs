/*
 * Steps through one gift, with the index choosing the stage: wait, pay the coin, then perhaps wait
 * again and pay the gold. GameManager creates it through Of and receives the payments in GiftCoin
 * and GiftGold.
 */
using Engine;

/// <summary>The controller's gift routine for one kill: the coin after 0.4 s and, when the kill pays gold, the gold 0.5 s later.</summary>
public sealed class GiftRoutine : ReusableRoutine
{
    private static readonly WaitForSeconds CoinDelay = new(0.4f);
    private static readonly WaitForSeconds GoldDelay = new(0.5f);

    private GameManager? game;
    private int coin;
    private int gold;
    private Vector3 position;

    public static GiftRoutine Of(GameManager controller, int coinNum, int goldNum, Vector3 where)
    {
        GiftRoutine routine = Take<GiftRoutine>();
        routine.game = controller;
        routine.coin = coinNum;
        routine.gold = goldNum;
        routine.position = where;
        return routine;
    }

    protected override bool Step(int index, out object? wait)
    {
        switch (index)
        {
            case 0:
                wait = CoinDelay;
                return true;
            case 1:
                wait = GoldDelay;
                // GiftCoin's result decides whether to go on: with gold 0 it returns false and the
                // routine ends here, with gold 5 the last step follows.
                return game!.GiftCoin(coin, gold, position);
            default:
                wait = null;
                game!.GiftGold(gold, position);
                return false;
        }
    }

    /// <summary>
    /// Drops the controller reference; Of sets all four fields again on the next use.
    /// </summary>
    protected override void Clear() => game = null;
}
