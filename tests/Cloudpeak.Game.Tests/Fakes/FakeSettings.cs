/*
 * Supplies build settings as plain settable properties with fixed defaults, which a test may
 * override before the code under test reads them. Each TestPlatform creates its own instance, so
 * an override is not carried into a fresh or restarted platform. The properties are independent:
 * changing GameTimeUrl leaves AdConfigUrl as it was.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

public sealed class FakeSettings : IBuildSettings
{
    public string PublicTimeUrl { get; set; } = "http://public.test";

    /// <summary>
    /// Ends in a slash while PublicTimeUrl does not, so the two defaults exercise both forms of
    /// base address.
    /// </summary>
    public string GameTimeUrl { get; set; } = "http://game.test/";

    public string AdConfigUrl { get; set; } = "http://game.test/server/clan/ad";

    public string SignSuffix { get; set; } = "abcdefghijkl";

    public string StoreClientId { get; set; } = "client";

    public string StoreClientToken { get; set; } = "token";

    public string AdAppId { get; set; } = "5318027";

    public string AdSlotId { get; set; } = "953180271";

    public string AdAppName { get; set; } = "clan";

    public bool AdLogEnable { get; set; }

    public string AdFreeAppId { get; set; } = "5100001";

    public string AdFreeSlotId { get; set; } = "951000011";

    public string DebugAccessCode { get; set; } = "opensesame42";

    public string PlayerGroup { get; set; } = "123456789";

    public string PlayerGroupUrl { get; set; } = "https://group.test/join";

    public string StorePageUrl { get; set; } = "https://store.test/cloudpeak";

    public string GiftHaoRule { get; set; } = "7,3,11,5";

    public string CloudPassPhrase { get; set; } = "testcloudphrase";
}
