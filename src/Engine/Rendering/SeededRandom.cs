namespace Engine;

/// <summary>
/// The sequence that <c>new System.Random(seed)</c> gives (the subtractive generator a seeded
/// System.Random keeps for compatibility), in an object that can be seeded again: a particle system
/// made at every hit then takes a used one instead of a new generator and its table.
/// </summary>
internal sealed class SeededRandom
{
    private const int Modulus = int.MaxValue;
    private const int Golden = 161803398;

    private readonly int[] table = new int[56];
    private int next;
    private int nextAhead;

    public void Reseed(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Golden - subtraction;
        table[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Modulus;
            }
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }
                table[i] -= table[1 + n];
                if (table[i] < 0)
                {
                    table[i] += Modulus;
                }
            }
        }
        next = 0;
        nextAhead = 21;
    }

    /// <summary>A number in [0, 1), as <see cref="System.Random.NextDouble"/> of the same seed gives it.</summary>
    public double NextDouble() => Sample() * (1.0 / Modulus);

    private int Sample()
    {
        if (++next >= 56)
        {
            next = 1;
        }
        if (++nextAhead >= 56)
        {
            nextAhead = 1;
        }
        int value = table[next] - table[nextAhead];
        if (value == Modulus)
        {
            value--;
        }
        if (value < 0)
        {
            value += Modulus;
        }
        table[next] = value;
        return value;
    }
}
