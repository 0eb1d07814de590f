namespace Cloudpeak.ContentGen.Json;

/// <summary>One row object of a table: members in the order they are written.</summary>
public sealed class Row
{
    private readonly List<KeyValuePair<string, object>> members = new();

    public IReadOnlyList<KeyValuePair<string, object>> Members => members;

    public Row Add(string name, long value)
    {
        members.Add(new(name, value));
        return this;
    }

    public Row Add(string name, string value)
    {
        members.Add(new(name, value));
        return this;
    }

    public object this[string name] => members.First(m => m.Key == name).Value;
}
