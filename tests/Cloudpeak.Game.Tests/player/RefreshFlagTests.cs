/*
 * Pins the life of the GameModel refresh flag within a scene's frames, with StartManager.Update
 * run as the frame duty that clears it.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Player;

public class RefreshFlagTests
{
    [Fact]
    public void The_refresh_flag_lasts_until_the_end_of_the_frame_that_saw_it()
    {
        TestPlatform.Fresh();
        var scene = new Scene();
        Scene.Current = scene;
        try
        {
            var start = new StartManager();
            start.Awake();
            var seenDuringTick = new List<bool>();
            scene.FrameDuties = start.Update;
            // The ticker samples the flag in mid-frame: true in the first frame shows that
            // clearing comes after the tickers, false in the second that it happened before the
            // next frame.
            scene.AddTicker(_ => seenDuringTick.Add(GameModel.Instance.Update));

            GameModel.Instance.Update = true;
            scene.RunFrame(1f / 60);
            scene.RunFrame(1f / 60);

            Assert.Equal([true, false], seenDuringTick);
            Assert.False(GameModel.Instance.Update);
        }
        finally
        {
            // Scene.Current is static, so it is reset even when an assertion throws; otherwise
            // later tests would find this scene.
            Scene.Current = null;
        }
    }
}
