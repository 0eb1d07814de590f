/*
 * Drives the settings screen and its delete-save dialog through clicks and typed text, then reads
 * the outcome from view texts, saved preferences, the clipboard and the test device's record of
 * opened pages and quits. A test starts with a fresh game from Open(), which stores the player id
 * and loads GameModel, and then opens the view through the shared GUIManager. Preferences and
 * platform settings that a view depends on are set before it opens. Nodes are found by path, so
 * renaming one in a view breaks these tests.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Online.Settings.SettingsFixture;

namespace Cloudpeak.Game.Tests.Online.Settings;

public sealed class SettingViewTests
{
    private static ViewHost OpenSettings(long adverts = 0)
    {
        var views = Open();
        // Stored after Open() has made the fresh game and before the view is shown, because the
        // group button's visibility is checked against this count on opening.
        GamePrefs.SetLong(AdsCounters.LifetimeKey, adverts);
        GUIManager.Instance.OpenView(SettingView.ViewName);
        return views;
    }

    [Fact]
    public void The_sound_button_switches_the_sound_and_reads_the_setting()
    {
        var views = OpenSettings();
        Assert.Equal(SettingView.SoundOn, views.ReadText("SettingView/bg/soundBtn/Text"));

        views.Click("SettingView/bg/soundBtn");
        views.RunFrames(1);
        Assert.False(GameModel.Instance.sound);
        // The default of 1 differs from the expected 0, so this passes only if switching off
        // really wrote a value.
        Assert.Equal(0, GamePrefs.GetLong("sound", 1));
        Assert.Equal(SettingView.SoundOff, views.ReadText("SettingView/bg/soundBtn/Text"));

        views.Click("SettingView/bg/soundBtn");
        views.RunFrames(1);
        Assert.Equal(SettingView.SoundOn, views.ReadText("SettingView/bg/soundBtn/Text"));
    }

    [Fact]
    public void The_id_button_shows_and_copies_the_players_id()
    {
        var views = OpenSettings();
        Assert.Equal("用户ID:12345678\n（点击复制）", views.ReadText("SettingView/bg/idBtn/Text"));
        views.Click("SettingView/bg/idBtn");
        Assert.Equal("12345678", views.Platform.Clipboard.Text);
        Assert.Equal("用户ID已复制", Toast(views));
    }

    [Fact]
    public void The_group_button_waits_for_a_watched_advert_then_copies_the_group_and_opens_its_page()
    {
        var views = OpenSettings();
        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("SettingView/bg/groupBtn").ActiveSelf);
        GUIManager.Instance.CloseView(SettingView.ViewName);

        // One advert is enough to reveal the button. The view is closed before the count changes
        // and opened again afterwards, so the new count is read by a fresh opening.
        GamePrefs.SetLong(AdsCounters.LifetimeKey, 1);
        GUIManager.Instance.OpenView(SettingView.ViewName);
        Assert.Equal("玩家Q群：123456789\n（点击复制）", views.ReadText("SettingView/bg/groupBtn/Text"));
        views.Click("SettingView/bg/groupBtn");
        Assert.Equal("123456789", views.Platform.Clipboard.Text);
        Assert.Equal("QQ群已复制", Toast(views));
        Assert.Equal([new Uri("https://group.test/join")], views.Platform.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("https://store.test/cloudpeak", true)]
    [InlineData("http://store.test/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store.test; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_an_http_or_https_store_page_is_offered_and_opened(string address, bool offered)
    {
        var views = Open();
        views.Platform.Settings.StorePageUrl = address;
        views.Platform.Settings.PlayerGroupUrl = address;
        GUIManager.Instance.OpenView(SettingView.ViewName);
        Assert.Equal(offered, views.Find<Cloudpeak.Engine.SceneGraph.Node>("SettingView/bg/storeBtn").ActiveSelf);
        Assert.Equal(offered, WebPage.Open("playerGroupUrl", address));
        Assert.Equal(offered ? 1 : 0, views.Platform.Device.OpenedUrls.Count);
    }

    [Fact]
    public void The_gift_and_delete_buttons_open_their_dialogs()
    {
        var views = OpenSettings();
        views.Click("SettingView/bg/giftBtn");
        Assert.True(GUIManager.Instance.IsOpen(GiftView.ViewName));
        views.Click("GiftView/bg/closeBtn");
        views.Click("SettingView/bg/deleteBtn");
        Assert.True(GUIManager.Instance.IsOpen(DeleteView.ViewName));
    }

    /// <summary>
    /// The accepted word is 删除. The cases include a part of it and a longer phrase containing it,
    /// so the match has to be on the whole word.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("删")]
    [InlineData("删除存档")]
    [InlineData("delete")]
    public void Deleting_asks_for_the_word_and_anything_else_deletes_nothing(string word)
    {
        var views = Open();
        // Puts a "money" key into the save, giving the later HasKey check something that a
        // deletion would have removed.
        GameModel.Instance.Add_money(500);
        GUIManager.Instance.OpenView(DeleteView.ViewName);
        views.Type("DeleteView/bg/input", word);
        views.Click("DeleteView/bg/sureBtn");

        Assert.Equal(DeleteView.WrongWord, Toast(views));
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
        Assert.True(GamePrefs.HasKey("money"));
        Assert.Equal(0, views.Platform.Device.QuitCount);
    }

    [Fact]
    public void Confirmed_deletion_keeps_only_the_players_id_and_quits()
    {
        var views = Open();
        GameModel.Instance.Add_money(500);
        GUIManager.Instance.OpenView(DeleteView.ViewName);
        // The spaces around the word are deliberate: they must be ignored. This click only raises
        // the question, and the quit count stays 0 until the alert is confirmed.
        views.Type("DeleteView/bg/input", " 删除 ");
        views.Click("DeleteView/bg/sureBtn");
        Assert.Equal(DeleteView.Question, Alert(views));
        Assert.Equal(0, views.Platform.Device.QuitCount);

        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.Equal(1, views.Platform.Device.QuitCount);
        Assert.False(GamePrefs.HasKey("money"));
        Assert.Equal(UserId, GamePrefs.GetLong("userId", 0));
        Assert.True(GamePrefs.isDelete);
    }
}
