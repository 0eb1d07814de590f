/*
 * Drives the cloud save window by clicks and reads what the player sees: labels, buttons, progress
 * bar, alerts and toasts. OpenView reaches the window through the settings button, as a player
 * would, and the transfers behind the buttons run through GameCloudData against the fake store.
 * Labels and button states follow on a later frame, so the tests run frames between an action and
 * reading them.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Online.Cloud.CloudFixture;

namespace Cloudpeak.Game.Tests.Online.Cloud;

public sealed class GameCloudViewTests
{
    private const string View = GameCloudView.ViewName + "/bg/";

    private static ViewHost OpenView(long clanLev)
    {
        var views = Open(clanLev);
        GUIManager.Instance.OpenView(SettingView.ViewName);
        views.Click(SettingView.ViewName + "/bg/cloudBtn");
        views.RunFrames(2);
        return views;
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Uploading_opens_at_sect_level_nine(long clanLev, bool uploads)
    {
        var views = OpenView(clanLev);

        views.Click(View + "btns/upBtn");

        // One comparison serves both cases: at level 8 the archive list must stay empty, at level
        // 9 it must hold exactly one.
        Assert.Equal(uploads, views.Platform.Store.Archives.Count == 1);
        if (!uploads)
        {
            Assert.Equal("上传存档功能需要宗门达到修真门派三阶开启", Toast(views));
        }
        else
        {
            views.RunFrames(1);
            Assert.Equal(GameCloudData.Uploaded, Alert(views));
            Assert.StartsWith("云端存档：修真门派三阶（9级）\n存档版本：", views.ReadText(View + "cloudTxt"), StringComparison.Ordinal);
            // The click used one of the two daily uploads, so 1 of 2 is left.
            Assert.Equal("本地存档：修真门派三阶（9级）\n今日剩余上传次数：1/2", views.ReadText(View + "localTxt"));
        }
    }

    [Fact]
    public void A_transfer_shows_its_step_on_a_filling_bar_and_locks_the_buttons_until_it_ends()
    {
        var views = OpenView(9);
        Assert.False(views.Find<Node>(View + "progress/transfer").ActiveSelf);
        // Stops the transfer at its first store query, so the window can be examined halfway.
        views.Platform.Store.Hold = true;

        views.Click(View + "btns/upBtn");
        // Gives the bar a second to fill; it then rests at 35% for as long as the query stays
        // unanswered.
        views.RunFor(1f);

        Assert.True(views.Find<Node>(View + "progress/transfer").ActiveInHierarchy);
        Assert.False(views.Find<Node>(View + "progress/hintTxt").ActiveSelf);
        Assert.Equal("查询云存档…… 35%", views.ReadText(View + "progress/transfer/stageTxt"));
        Assert.Equal(0.35f, views.Find<Image>(View + "progress/transfer/barBg/bar").FillAmount, 3);
        Assert.False(views.Find<Button>(View + "btns/downBtn").Interactable);

        views.Platform.Store.ReleaseAll();
        views.RunFrames(1);

        Assert.False(views.Find<Node>(View + "progress/transfer").ActiveSelf);
        Assert.True(views.Find<Button>(View + "btns/downBtn").Interactable);
        Assert.Equal(GameCloudData.Uploaded, Alert(views));
    }

    [Fact]
    public void The_download_question_compares_the_copy_with_the_local_save_and_runs_only_on_confirm()
    {
        var views = OpenView(12);
        // The copy's level is lowered to 9 in both its text and its playtime, below the local 12,
        // so the question must include the warning line about a lower level.
        views.Platform.Store.Put(Copy(OtherSave().Replace("clanLev#12", "clanLev#9", StringComparison.Ordinal)), modifiedAt: Now - 3600, playtime: 9);

        views.Click(View + "btns/downBtn");
        var question = Alert(views);
        Assert.StartsWith("云端：修真门派三阶（9级），", question, StringComparison.Ordinal);
        Assert.Contains("本地：修真门派六阶（12级）\n<color=#EE7455>云端存档的宗门等级低于本地</color>\n", question, StringComparison.Ordinal);
        Assert.EndsWith(GameCloudView.DownloadQuestion, question, StringComparison.Ordinal);

        views.Click("AlertView/bg/btnPanel/cancelBtn");
        // Opening the question and cancelling it starts no download, so the same button can be
        // pressed again at once without meeting a cool-down.
        Assert.Equal(0, views.Platform.Device.QuitCount);

        views.Click(View + "btns/downBtn");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.Equal(1, views.Platform.Device.QuitCount);
        Assert.Equal("777", views.Platform.Prefs.Committed["userId"]);
    }

    [Fact]
    public void The_undo_button_appears_with_a_backup_and_names_it()
    {
        var views = OpenView(9);
        Assert.False(views.Find<Node>(View + "restoreBtn").ActiveSelf);
        GUIManager.Instance.CloseView(GameCloudView.ViewName);

        // Kept while the window is closed; the button is checked after reopening. Its caption
        // takes the level, 12, from this save.
        SaveBackups.Keep(OtherSave(), Now);
        GUIManager.Instance.OpenView(GameCloudView.ViewName);
        views.RunFrames(1);

        Assert.True(views.Find<Node>(View + "restoreBtn").ActiveSelf);
        Assert.StartsWith(GameCloudView.RestoreCaption + "\n（", views.ReadText(View + "restoreBtn/Text"), StringComparison.Ordinal);
        Assert.EndsWith("修真门派六阶（12级））", views.ReadText(View + "restoreBtn/Text"), StringComparison.Ordinal);
        views.Click(View + "restoreBtn");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        // Confirming runs the restore: the game quits with the backup's money committed.
        Assert.Equal(1, views.Platform.Device.QuitCount);
        Assert.Equal("4321", views.Platform.Prefs.Committed["money"]);
    }

    [Fact]
    public void Without_a_pass_phrase_the_settings_button_and_the_view_say_the_cloud_save_is_off()
    {
        var views = Open(9);
        // Cleared before the settings view opens, since the caption of its cloud button depends on
        // it.
        views.Platform.Settings.CloudPassPhrase = string.Empty;
        GUIManager.Instance.OpenView(SettingView.ViewName);
        Assert.Equal("云存档（未开启）", views.ReadText(SettingView.ViewName + "/bg/cloudBtn/Text"));

        views.Click(SettingView.ViewName + "/bg/cloudBtn");
        views.RunFrames(1);
        Assert.Equal(GameCloudData.Off, views.ReadText(View + "cloudTxt"));
        views.Click(View + "btns/downBtn");
        Assert.Equal(GameCloudData.Off, Alert(views));
    }
}
