namespace Cloudpeak.Game.Shell;

/// <summary>
/// A set of save keys that remembers the order of first addition, which is the order of the file
/// string. Removal is rare (only past day keys), so it may cost a walk of the list.
/// </summary>
internal sealed class OrderedKeySet : IEnumerable<string>
{
    private readonly HashSet<string> members = new();
    private readonly List<string> order = new();

    public int Count => order.Count;

    public bool Contains(string key) => members.Contains(key);

    public bool Add(string key)
    {
        if (!members.Add(key))
        {
            return false;
        }

        order.Add(key);
        return true;
    }

    public bool Remove(string key)
    {
        if (!members.Remove(key))
        {
            return false;
        }

        order.Remove(key);
        return true;
    }

    public List<string>.Enumerator GetEnumerator() => order.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => order.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => order.GetEnumerator();
}
