/*
 * Works the store's login screen through the scene's text and key input, checking focus, the rim
 * around the focused field and the error line. Each test begins with AtTheLoginScreenAsync, which
 * returns a booted rig whose login screen is up and which the caller must dispose. SendText goes
 * to whichever field has the focus, so the order of keys and refusals decides where the typed text
 * lands.
 */
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>The platform's login screen from the keyboard: Tab between the fields, Enter to sign in, a framed focus, errors that clear.</summary>
[Collection(OnlineCollection.Name)]
public sealed class LoginKeyboardTests
{
    private const string Dialog = "StoreLoginDialog/panel/";

    private static InputField Field(OnlineRig rig, string name) => rig.Host.Find<InputField>(Dialog + name);

    /// <summary>
    /// Half the difference in width is the rim on one side: a field 300 wide with a rim image 306
    /// wide gives 3.
    /// </summary>
    private static float RimSide(OnlineRig rig, string name) =>
        (rig.Host.Find<Image>(Dialog + name + "Rim").SizeDelta.X - Field(rig, name).SizeDelta.X) / 2f;

    private static string Error(OnlineRig rig) => rig.Host.ReadText(Dialog + "errorTxt");

    private static async Task<OnlineRig> AtTheLoginScreenAsync(TempFolder data)
    {
        var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => ServerTimerManager.Instance.serverTime != 0 && rig.Shown(Dialog + "loginBtn"), "the server time and the login screen");
        return rig;
    }

    [Fact]
    public async Task The_keyboard_alone_signs_in_with_the_focused_field_framed()
    {
        using var data = new TempFolder();
        using var rig = await AtTheLoginScreenAsync(data);
        var scene = rig.Host.Scene;

        Assert.True(Field(rig, "nameInput").IsFocused);
        Assert.Equal(StoreScreens.FocusedRimWidth, RimSide(rig, "nameInput"));
        Assert.Equal(StoreScreens.RimWidth, RimSide(rig, "passwordInput"));

        scene.SendText("键盘侠");
        Assert.True(scene.SendKey(EditKey.Tab));
        Assert.True(Field(rig, "passwordInput").IsFocused);
        Assert.Equal(StoreScreens.RimWidth, RimSide(rig, "nameInput"));
        Assert.Equal(StoreScreens.FocusedRimWidth, RimSide(rig, "passwordInput"));

        scene.SendText("key-board");
        // Tab on the last field wraps round to the first, so Enter is pressed in the name field
        // and still submits both.
        scene.SendKey(EditKey.Tab);
        Assert.True(Field(rig, "nameInput").IsFocused);
        scene.SendKey(EditKey.Enter);

        rig.RunUntil(() => rig.Shown("StoreComplianceDialog"), "the age screen after Enter");
        Assert.False(rig.Shown("StoreLoginDialog"));
    }

    [Fact]
    public async Task The_error_line_clears_when_the_player_edits_a_field_it_is_about_and_only_then()
    {
        using var data = new TempFolder();
        using var rig = await AtTheLoginScreenAsync(data);
        var scene = rig.Host.Scene;

        // An empty name is about the name: typing a password leaves the message, typing a name clears it.
        Field(rig, "passwordInput").Text = "long-enough";
        // The name is still empty here. The refusal also moves the focus to the name field, which
        // the SendText below relies on.
        scene.SendKey(EditKey.Enter);
        rig.RunUntil(() => Error(rig) == "账号需为1至20个字", "the refused name");
        Assert.True(Field(rig, "nameInput").IsFocused);
        Field(rig, "passwordInput").Text = "still-long-enough";
        Assert.Equal("账号需为1至20个字", Error(rig));
        scene.SendText("守");
        Assert.Equal(string.Empty, Error(rig));

        // A short password is about the password only.
        Field(rig, "passwordInput").Text = "short";
        // "short" has five characters, one below the minimum of 6 that the message names.
        rig.Host.Click(Dialog + "loginBtn");
        rig.RunUntil(() => Error(rig) == "密码需为6至64位", "the refused password");
        scene.SendText("x");
        // The name is still "守", so the typed x went to the password field: this refusal moved the
        // focus there.
        Assert.Equal("守", Field(rig, "nameInput").Text);
        Assert.Equal(string.Empty, Error(rig));
    }
}
