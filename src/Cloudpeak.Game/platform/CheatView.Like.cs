using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>The debug panel's affection button: plays one meeting of the first hero from a typed event.</summary>
public sealed partial class CheatView
{
    /// <summary>The hero whose meetings the panel plays.</summary>
    public const long LikeHero = 1001;

    private void StartLike(int eventId)
    {
        if (data_likeTask.Instance.getCfg(eventId) == null)
        {
            AlertTips.Show("没有这个好感事件");
            return;
        }

        CloseHandler();
        LikeTaskView.StartTask(LikeHero, eventId);
    }
}
