namespace Cloudpeak.ContentGen.Json;

/// <summary>A table resource: its name ("data_goods") and its rows in file order.</summary>
public sealed class Table
{
    public Table(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<Row> Rows { get; } = new();

    public Row NewRow()
    {
        var row = new Row();
        Rows.Add(row);
        return row;
    }
}
