using System.Text.RegularExpressions;

namespace Desktop;

/// <summary>The command line does not fit the usage. The message is fit to show.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>
/// Arguments, checked against the usage line that documents them. In <c>DIR --seed N [--saves DIR] [--dev]</c> a word in
/// capitals is a value, brackets mark what may be left out, and an option without a value is a switch.
/// </summary>
public sealed partial class CommandLine
{
    private readonly Dictionary<string, string> _values = [];

    /// <exception cref="UsageException">Something is unknown, repeated or missing.</exception>
    public CommandLine(string usage, IEnumerable<string> arguments)
    {
        var parameters = UsageEntry().Matches(usage)
            .Select(entry => new Parameter(entry.Groups["name"].Value, entry.Groups["value"].Success, entry.Value[0] == '['))
            .ToList();
        var unnamed = new Queue<string>(parameters.Select(parameter => parameter.Name).Where(name => !IsOption(name)));

        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var argument);)
        {
            if (!IsOption(argument))
                Set(unnamed.TryDequeue(out var name) ? name : throw new UsageException($"\"{argument}\" is too much."), argument);
            else if (parameters.Find(parameter => parameter.Name == argument) is { } option)
                Set(argument, option.HasValue ? TakeValue(argument, rest) : "");
            else
                throw new UsageException($"There is no option {argument}.");
        }
        if (parameters.Find(parameter => !parameter.IsOptional && !Has(parameter.Name))?.Name is { } missing)
            throw new UsageException($"{missing} is missing.");
    }

    /// <summary>The value of an option such as "--saves", or of a word such as "DIR"; null when it was left out.</summary>
    public string? this[string name] => _values.GetValueOrDefault(name);

    public bool Has(string name) => _values.ContainsKey(name);

    /// <exception cref="UsageException">It is no whole number, or out of range.</exception>
    public int? Int(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        if (this[name] is not { } text)
            return null;
        if (!int.TryParse(text, out var number))
            throw new UsageException($"{name} needs a whole number, not \"{text}\".");
        if (number < min || number > max)
            throw new UsageException($"{name} cannot be {(number < min ? $"below {min}" : $"above {max}")}.");
        return number;
    }

    private static bool IsOption(string argument) => argument.StartsWith("--", StringComparison.Ordinal);

    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value != "" && !IsOption(value)
            ? value
            : throw new UsageException($"{option} needs a value.");

    [GeneratedRegex(@"\[?(?:(?<name>--[a-z-]+)(?<value> [^\s\[\]-][^\s\]]*)?|(?<name>[A-Z]+))")]
    private static partial Regex UsageEntry();

    private void Set(string name, string value)
    {
        if (!_values.TryAdd(name, value))
            throw new UsageException($"{name} is given twice.");
    }

    private sealed record Parameter(string Name, bool HasValue, bool IsOptional);
}
