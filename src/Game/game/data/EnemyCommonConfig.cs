/// <summary>How enemies grow with the wave index they spawn in.</summary>
[Serializable]
public class EnemyCommonConfig
{
    public float waveUpAtk;
    public float waveUpHP;
    public int waveCountForUpCoin;
    public int waveUpCoin;

    /// <summary>The coin added to a kind's base kill coin at wave index <paramref name="wave"/>.</summary>
    public int CoinBonus(int wave) => waveCountForUpCoin == 0 ? 0 : wave / waveCountForUpCoin * waveUpCoin;
}
