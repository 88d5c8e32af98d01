using System.CommandLine;
using System.CommandLine.Parsing;

namespace App.Commands;

/// <summary>
/// A command line that cannot be read, said in one line per fault: the option and what it takes, as
/// the user types it, a suggestion only for a near spelling, and no help page after it.
/// </summary>
public static class UsageErrors
{
    /// <summary>Faults of up to this many edits from a known name suggest that name.</summary>
    private const int NEAR_SPELLING = 2;

    public static void Write(ParseResult parsed, TextWriter errors)
    {
        IReadOnlyList<string> unmatched = parsed.UnmatchedTokens;
        foreach (string token in unmatched)
        {
            errors.WriteLine(Unknown(parsed.CommandResult.Command, token));
        }
        foreach (ParseError error in parsed.Errors)
        {
            if (!unmatched.Any(token => error.Message.Contains($"'{token}'", StringComparison.Ordinal)))
            {
                errors.WriteLine(Describe(error));
            }
        }
    }

    private static string Unknown(Command command, string token)
    {
        string? near = NamesOf(command)
            .Select(name => (name, distance: EditDistance(token, name)))
            .Where(candidate => candidate.distance <= NEAR_SPELLING)
            .OrderBy(candidate => candidate.distance)
            .Select(candidate => candidate.name)
            .FirstOrDefault();
        return near == null ? $"Unknown option or command '{token}'" : $"Unknown option or command '{token}'; did you mean {near}?";
    }

    /// <summary>A value that is not of its option's kind is said in the user's words; the app's own messages stand as written.</summary>
    private static string Describe(ParseError error)
    {
        if (error.SymbolResult is not OptionResult { Option: var option } result || error.Message.StartsWith("--", StringComparison.Ordinal))
        {
            return error.Message;
        }
        string given = string.Join(' ', result.Tokens.Select(token => token.Value));
        Type kind = Nullable.GetUnderlyingType(option.ValueType) ?? option.ValueType;
        if (kind == typeof(int))
        {
            return $"{option.Name} takes a whole number, not '{given}'";
        }
        if (kind.IsEnum)
        {
            return $"{option.Name} takes {Choices(Enum.GetNames(kind).Select(name => name.ToLowerInvariant()))}, not '{given}'";
        }
        return error.Message;
    }

    /// <summary>"a, b or c".</summary>
    public static string Choices(IEnumerable<string> names)
    {
        string[] all = names.ToArray();
        return all.Length < 2 ? string.Concat(all) : string.Join(", ", all[..^1]) + " or " + all[^1];
    }

    private static IEnumerable<string> NamesOf(Command command)
    {
        for (Command? current = command; current != null; current = current.Parents.OfType<Command>().FirstOrDefault())
        {
            foreach (Option option in current.Options)
            {
                yield return option.Name;
            }
            foreach (Command sub in current.Subcommands)
            {
                yield return sub.Name;
            }
        }
    }

    private static int EditDistance(string a, string b)
    {
        int[] previous = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int[] current = new int[b.Length + 1];
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + change);
            }
            previous = current;
        }
        return previous[b.Length];
    }
}
