using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// A config table with one instance for the run, created and loaded the first time any code
/// touches <see cref="Instance"/>. A table's constructor creates its containers and loads its rows.
/// </summary>
public abstract class data_base<T> : data_base
    where T : data_base<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new T();
                SingletonRegistry.Register(() => instance = null);
            }

            return instance;
        }
    }
}
