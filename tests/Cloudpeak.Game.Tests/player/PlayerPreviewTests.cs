/*
 * Opens each listed player view through ViewPreviews and checks that a preview only shows. The
 * held and saved money stay at 7, none of the stone or bag keys appears in the store, and no error
 * is logged.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Player;

public class PlayerPreviewTests
{
    [Theory]
    [InlineData(AwardView.ViewName)]
    [InlineData(BagView.ViewName)]
    [InlineData(GoodsTipsView.ViewName)]
    [InlineData(ResolveNumTip.ViewName)]
    [InlineData(ResolveView.ViewName)]
    [InlineData(GoodGetView.ViewName)]
    public void A_preview_opens_its_view_and_leaves_the_save_as_it_was(string view)
    {
        var views = ViewHost.Fresh();
        // Saved before the view opens, so a preview that granted, spent or reset money would move
        // it away from 7.
        GamePrefs.SetLong("money", 7);

        Assert.True(ViewPreviews.Open(view));
        views.RunFrames(2);

        Assert.True(GUIManager.Instance.IsOpen(view));
        Assert.Equal(7, GameModel.Instance.money);
        var store = views.Platform.Prefs;
        Assert.Equal("7", store.GetString("money", string.Empty));
        // The test is for the key's presence, not its value, so even writing back an empty list or
        // a zero fails.
        foreach (var key in new[] { "stone", "bagList", "bagList_equip", "bagList_dan" })
        {
            Assert.False(store.HasKey(key), key + " was written");
        }

        Assert.Empty(views.Platform.Log.Errors);
    }
}
