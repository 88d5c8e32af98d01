/*
 * Checks that SeededRandom, once reseeded, gives the same doubles as a new System.Random of that
 * seed, including negative and extreme seeds.
 */
using Engine;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7919)]
    [InlineData(-5)]
    [InlineData(123 * 7919)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void AReseededGeneratorGivesTheSequenceOfASystemRandomOfTheSameSeed(int seed)
    {
        var generator = new SeededRandom();
        // XOR with a nonzero constant always gives another seed, so state left from this use would
        // show below.
        generator.Reseed(seed ^ 0x5555);
        generator.NextDouble();
        generator.Reseed(seed);
        var expected = new System.Random(seed);

        for (int i = 0; i < 500; i++)
        {
            Assert.Equal(expected.NextDouble(), generator.NextDouble());
        }
    }
}
