/*
 * Checks how data_system maps key and value rows to its typed settings. Each test supplies the
 * rows through ConfigFixture and reads the properties of the resulting Instance, including what
 * happens to repeated, unknown and malformed entries.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class SystemTableTests
{
    /// <summary>
    /// Three of the time settings are written in hours and held in seconds, so "8" becomes 28800,
    /// while offLineStartTime stays at 300. Lists work with or without brackets, the later shopOpen
    /// row wins, and an unknown key logs nothing. No row sets chargeId, yet it reads 5.
    /// </summary>
    [Fact]
    public void Settings_are_read_by_key_with_hours_held_in_seconds()
    {
        var fixture = ConfigFixture.With(("data_system", """
            [{"key": "offLineStartTime", "value": "300"},
             {"key": "offLineMaxTime", "value": "8"},
             {"key": "doubleBuffMaxTime", "value": "24"},
             {"key": "doubleBuffAddTime", "value": "2"},
             {"key": "fightSitOpen", "value": "[1,3,6,10,15]"},
             {"key": "clanTowerOpen", "value": "5,8"},
             {"key": "jobDesc", "value": "长老可提升弟子天赋"},
             {"key": "shopOpen", "value": "2"},
             {"key": "shopOpen", "value": "4"},
             {"key": "somethingElse", "value": "x"}]
            """));
        var system = data_system.Instance;

        Assert.Equal((300L, 8 * 3600L), (system.offLineStartTime, system.offLineMaxTime));
        Assert.Equal((24 * 3600L, 2 * 3600L), (system.doubleBuffMaxTime, system.doubleBuffAddTime));
        Assert.Equal([1L, 3L, 6L, 10L, 15L], system.fightSitOpen);
        Assert.Equal([5L, 8L], system.clanTowerOpen);
        Assert.Equal("长老可提升弟子天赋", system.jobDesc);
        Assert.Equal(4L, system.shopOpen);
        Assert.Equal(5L, system.chargeId);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_top_up_card_id_is_fixed_even_when_the_table_names_another()
    {
        ConfigFixture.With(("data_system", """[{"key": "chargeId", "value": "9"}]"""));

        Assert.Equal(5L, data_system.Instance.chargeId);
    }

    /// <summary>
    /// Parsing allows no unit suffix, leading space or empty text. 3000000000 fails because it is
    /// above the 32-bit limit of 2147483647, even though the property compares as a long.
    /// </summary>
    [Theory]
    [InlineData("8h")]
    [InlineData(" 8")]
    [InlineData("3000000000")]
    [InlineData("")]
    public void A_setting_that_is_not_a_strict_integer_stops_the_table_with_an_error(string value)
    {
        var fixture = ConfigFixture.With(("data_system", $$"""
            [{"key": "offLineStartTime", "value": "300"},
             {"key": "offLineMaxTime", "value": "{{value}}"},
             {"key": "shopOpen", "value": "4"}]
            """));
        var system = data_system.Instance;

        // Rows are applied in order until the bad one: the setting before it keeps 300, while the
        // bad one and the valid shopOpen after it stay at 0. The single error must name the
        // failing key.
        Assert.Equal((300L, 0L, 0L), (system.offLineStartTime, system.offLineMaxTime, system.shopOpen));
        Assert.Contains("offLineMaxTime", Assert.Single(fixture.Errors));
    }
}
