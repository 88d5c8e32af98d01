/// <summary>One way a file was damaged, shown by its description when a case fails.</summary>
public sealed record Damage(string description, Func<byte[], byte[]> apply)
{
    public override string ToString() => description;
}
