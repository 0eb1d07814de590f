namespace Cloudpeak.Game.Shell;

/// <summary>
/// The lazily created, process-wide singleton behind every model and manager:
/// <c>class GameModel : MySingleton&lt;GameModel&gt;</c>, reached as <c>GameModel.Instance</c>.
/// Created with the parameterless constructor on first access and never replaced while the game runs.
/// </summary>
public abstract class MySingleton<T>
    where T : class, new()
{
    private static readonly RunState<T> State = new(() => new T());

    public static T Instance => State.Value;
}
