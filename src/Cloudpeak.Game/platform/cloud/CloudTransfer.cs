namespace Cloudpeak.Game.Online;

/// <summary>
/// The running cloud operation as the player sees it: which step it is on and how far along it
/// is. Only one runs at a time; every change raises <see cref="Version"/> so a view redraws once.
/// </summary>
public sealed class CloudTransfer
{
    public bool IsBusy { get; private set; }

    /// <summary>0 to 1: the share of the operation's steps that are done.</summary>
    public float Progress { get; private set; }

    /// <summary>What is happening now, such as "上传存档".</summary>
    public string Stage { get; private set; } = string.Empty;

    public int Version { get; private set; }

    /// <summary>Starts an operation; false when one is running already.</summary>
    public bool Begin(string stage)
    {
        if (IsBusy)
        {
            return false;
        }

        IsBusy = true;
        Progress = 0f;
        Stage = stage;
        Version++;
        return true;
    }

    public void Step(string stage, float progress)
    {
        Stage = stage;
        Progress = Math.Clamp(progress, Progress, 1f);
        Version++;
    }

    public void End()
    {
        IsBusy = false;
        Progress = 0f;
        Stage = string.Empty;
        Version++;
    }
}
