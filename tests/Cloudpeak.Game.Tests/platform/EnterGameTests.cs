/*
 * Checks what entering the game sets off: whether an advert is loaded, which depends on the saved
 * showStory value, and which screen the player ends up on.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online;

public sealed class EnterGameTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Only_a_returning_player_gets_the_first_advert_loaded_on_entry(long showStory, int loads)
    {
        var views = ViewHost.Fresh();
        GamePrefs.SetLong("showStory", showStory);

        views.Start.EnterGame();
        views.RunFrames(2);

        Assert.Equal(loads, views.Platform.Advertising.Loads.Count);
    }

    [Fact]
    public void After_entry_the_player_sees_the_main_screen_or_while_there_is_none_the_boot_screen()
    {
        var views = ViewHost.Fresh();

        views.Start.EnterGame();

        // Either screen passes. The boot screen is searched for by node name across the tree,
        // while the main one is asked of GUIManager.
        Assert.True(GUIManager.Instance.IsOpen("MainUI") || views.Root.FindAnywhere(FirstScreen.NodeName) != null);
    }
}
