using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// A config table with one instance for the run, created and loaded the first time any code
/// touches <see cref="Instance"/>. A table's constructor creates its containers and loads its rows.
/// </summary>
public abstract class data_base<T> : data_base
    where T : data_base<T>, new()
{
    private static readonly RunState<T> State = new(() => new T());

    public static T Instance => State.Value;
}
