namespace Engine;

/// <summary>
/// A set of layers as a bit mask, and the table of layer names. Layers 0 to 31; the table starts
/// with the engine's names and the ones the game uses, and more can be named with
/// <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = CreateDefaultNames();
    private static readonly object NamesLock = new();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string layerName in layerNames)
        {
            int layer = NameToLayer(layerName);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        lock (NamesLock)
        {
            return string.IsNullOrEmpty(layerName) ? -1 : Array.IndexOf(Names, layerName);
        }
    }

    /// <summary>The name of the layer, or an empty text when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or > 31)
        {
            return "";
        }
        lock (NamesLock)
        {
            return Names[layer];
        }
    }

    /// <summary>Names a layer (an empty text clears the name).</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        lock (NamesLock)
        {
            Names[layer] = layerName;
        }
    }

    private static string[] CreateDefaultNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Enemy";
        names[9] = "Tower";
        names[10] = "Bullet";
        names[11] = "OutMap";
        return names;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
