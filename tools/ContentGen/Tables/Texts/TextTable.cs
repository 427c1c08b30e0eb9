namespace ContentGen.Tables.Texts;

/// <summary>One text table in both languages: keys in source order, each with its Chinese and English text.</summary>
public sealed class TextTable(string name)
{
    private readonly List<(string Key, string Zh, string En)> _entries = [];
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public IReadOnlyList<(string Key, string Zh, string En)> Entries => _entries;

    public void Add(string key, string zh, string en)
    {
        if (!_keys.Add(key)) throw new InvalidDataException($"text table {Name}: key {key} appears twice");
        _entries.Add((key, zh, en));
    }

    /// <summary>Reads "key TAB Chinese TAB English" lines; '#' lines and empty lines are comments. Spaces are kept.</summary>
    public static TextTable ParseTsv(string name, string text)
    {
        var table = new TextTable(name);
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var fields = line.Split('\t');
            if (fields.Length != 3 || fields[0].Length == 0)
                throw new InvalidDataException($"{name}.tsv line {lineNo}: expected key, Chinese and English separated by tabs");
            table.Add(fields[0], fields[1], fields[2]);
        }
        return table;
    }
}
