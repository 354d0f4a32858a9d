using System.Globalization;

namespace Platform.Records;

/// <summary>Takes the place of a service's server: what would have been sent is a line in "Services/NAME.log" in the data folder.</summary>
public sealed class Journal(string name)
{
    private const long MaxBytes = 256 * 1024;

    private CappedFile File => field ??= new CappedFile(ServiceFiles.PathOf(name + ".log"), MaxBytes);

    public void Write(string what, object? value = null) => Append(value is null ? what : $"{what} {Text(value)}");

    public void WriteFields<T>(string what, IEnumerable<KeyValuePair<string, T>>? fields) =>
        Append(string.Join(' ', (fields ?? []).Select(pair => $"{pair.Key}={Text(pair.Value)}").Prepend(what)));

    private static string? Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    private void Append(string line) => File.TryAppend($"{WallClock.UtcNow:u} {line.ReplaceLineEndings(" ")}\n");
}
