using System.Collections;
using System.Globalization;

namespace Platform.StandIns;

/// <summary>One call made on a stand-in, with its arguments in order.</summary>
public sealed record StandInCall(string name, IReadOnlyList<object?> arguments)
{
    public StandInCall(string name, params object?[] arguments)
        : this(name, (IReadOnlyList<object?>)arguments)
    {
    }

    /// <summary>The call as its log line shows it: the name, then " : " and the arguments separated by ", " when there are any.</summary>
    public override string ToString() => arguments.Count == 0 ? name : name + " : " + string.Join(", ", arguments.Select(Describe));

    public bool Equals(StandInCall? other) =>
        other is not null && name == other.name && arguments.SequenceEqual(other.arguments, ArgumentComparer.Instance);

    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);

    private static string Describe(object? argument) => argument switch
    {
        null => "null",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        _ => argument.ToString() ?? "",
    };

    /// <summary>Compares arguments by value, lists item by item, so that a test can compare a recorded call with an expected one.</summary>
    private sealed class ArgumentComparer : IEqualityComparer<object?>
    {
        public static readonly ArgumentComparer Instance = new();

        public new bool Equals(object? left, object? right) => (left, right) switch
        {
            (string a, string b) => a == b,
            (IEnumerable a, IEnumerable b) => a.Cast<object?>().SequenceEqual(b.Cast<object?>(), this),
            _ => object.Equals(left, right),
        };

        public int GetHashCode(object? value) => 0;
    }
}
