namespace Engine;

/// <summary>Which layers make contacts with which: all of them until told otherwise; a layer outside 0 to 31 meets every layer.</summary>
internal sealed class ContactLayers
{
    private readonly int[] met = Enumerable.Repeat(~0, 32).ToArray();

    public void Ignore(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            met[layer1] &= ~(1 << layer2);
            met[layer2] &= ~(1 << layer1);
        }
        else
        {
            met[layer1] |= 1 << layer2;
            met[layer2] |= 1 << layer1;
        }
    }

    public bool IsIgnored(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (met[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>Colliders of this layer make no contacts with each other.</summary>
    public bool IgnoresItself(int layer) => (uint)layer <= 31 && (met[layer] & (1 << layer)) == 0;

    public bool Meet(int first, int second) => (uint)first > 31 || (uint)second > 31 || (met[first] & (1 << second)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31");
        }
    }
}
