using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The task dialogue a task-chain node opens; it reports 1 or 0 back as a battle does.</summary>
public interface ITaskDialog
{
    void SetData(long taskId, Callback_Int callback);
}
