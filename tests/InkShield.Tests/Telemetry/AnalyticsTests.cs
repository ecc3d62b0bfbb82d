/*
 * Checks what the static Analytics calls write to the log and send to the analytics client. The
 * constructor puts a LastLogLineClient in front of the headless host's recording client and
 * registers it as the engine's service, so a call passes through it before it is recorded. Tests
 * then compare the host's log lines and recorded events with the expected text. xUnit builds a new
 * instance for each case, so each starts with its own host and its own client.
 */
using InkShield.Platform.Analytics;
using InkShield.Platform.Hosting;
using InkShield.Telemetry;

namespace InkShield.Tests.Telemetry;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Kept as its own type, since LinesBefore is not part of IAnalyticsClient.
    /// </summary>
    private readonly LastLogLineClient client;

    public AnalyticsTests()
    {
        client = new LastLogLineClient(host.Analytics, host.Log);
        // Must run before any Analytics call in a test, as this registration is what leads the
        // static calls to this client.
        host.Engine.SetService<IAnalyticsClient>(client);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Each call by name, so the table below reads as the calls the game makes.</summary>
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["LevelProgress(Start, 5, -1)"] = () => Analytics.LevelProgress(ProgressStatus.Start, 5, -1),
        ["LevelProgress(Fail, 12, 0)"] = () => Analytics.LevelProgress(ProgressStatus.Fail, 12, 0),
        ["CustomProgress(Fail, 1, FirstSession, 0)"] = () => Analytics.CustomProgress(ProgressStatus.Fail, 1, "FirstSession", 0),
        ["CustomProgress(Complete, 3, FirstSession, 2)"] = () => Analytics.CustomProgress(ProgressStatus.Complete, 3, "FirstSession", 2),
        ["LevelStart(7)"] = () => Analytics.LevelStart(7),
        ["LevelFinish(7, 3)"] = () => Analytics.LevelFinish(7, 3),
        ["LevelFail(7, 1)"] = () => Analytics.LevelFail(7, 1),
        ["CustomStart(2, FirstSession)"] = () => Analytics.CustomStart(2, "FirstSession"),
        ["CustomFinish(2, FirstSession, 3)"] = () => Analytics.CustomFinish(2, "FirstSession", 3),
        ["CustomFail(2, FirstSession, 0)"] = () => Analytics.CustomFail(2, "FirstSession", 0),
        ["Custom(clickShop)"] = () => Analytics.Custom("clickShop"),
        ["Custom(useHint, level 4)"] = () => Analytics.Custom("useHint", new AnalyticParam("level", 4)),
        ["Custom(pair, b 2, a 1)"] = () => Analytics.Custom("pair", new AnalyticParam("b", 2), new AnalyticParam("a", 1)),
        ["GetResource(coins, 20, level)"] = () => Analytics.GetResource(Resource.coins, 20, "level"),
        ["GetResource(\"skin\", 1, shop)"] = () => Analytics.GetResource("skin", 1, "shop"),
        ["ConsumeResource(coins, 400, shop)"] = () => Analytics.ConsumeResource(Resource.coins, 400, "shop"),
        ["ConsumeResource(skin, 1, shop)"] = () => Analytics.ConsumeResource(Resource.skin, 1, "shop"),
    };

    /// <summary>
    /// The first column must match a key of Calls letter for letter, or the lookup throws. The
    /// names stand in for the delegates because attribute arguments can only be constants. The
    /// expected texts fix several rules: a score of -1 is sent as null while 0 stays 0, plain level
    /// calls go under Levels, fields keep the order they were given (b before a), and the currency
    /// is coins even when the item is a skin.
    /// </summary>
    [Theory]
    [InlineData("LevelProgress(Start, 5, -1)", "Level_5 Start [analytics]", "progress(Start, Levels, 5, null)")]
    [InlineData("LevelProgress(Fail, 12, 0)", "Level_12 Fail [analytics]", "progress(Fail, Levels, 12, 0)")]
    [InlineData("CustomProgress(Fail, 1, FirstSession, 0)", "FirstSession Level_1 Fail [analytics]", "progress(Fail, FirstSession, 1, 0)")]
    [InlineData("CustomProgress(Complete, 3, FirstSession, 2)", "FirstSession Level_3 Complete [analytics]", "progress(Complete, FirstSession, 3, 2)")]
    [InlineData("LevelStart(7)", "Level_7 Start [analytics]", "progress(Start, Levels, 7, null)")]
    [InlineData("LevelFinish(7, 3)", "Level_7 Complete [analytics]", "progress(Complete, Levels, 7, 3)")]
    [InlineData("LevelFail(7, 1)", "Level_7 Fail [analytics]", "progress(Fail, Levels, 7, 1)")]
    [InlineData("CustomStart(2, FirstSession)", "FirstSession Level_2 Start [analytics]", "progress(Start, FirstSession, 2, null)")]
    [InlineData("CustomFinish(2, FirstSession, 3)", "FirstSession Level_2 Complete [analytics]", "progress(Complete, FirstSession, 2, 3)")]
    [InlineData("CustomFail(2, FirstSession, 0)", "FirstSession Level_2 Fail [analytics]", "progress(Fail, FirstSession, 2, 0)")]
    [InlineData("Custom(clickShop)", "clickShop [analytics]", "custom(clickShop)")]
    [InlineData("Custom(useHint, level 4)", "useHint [analytics]", "customFields(useHint, 0.0, {level:4}, False)")]
    [InlineData("Custom(pair, b 2, a 1)", "pair [analytics]", "customFields(pair, 0.0, {b:2,a:1}, False)")]
    [InlineData("GetResource(coins, 20, level)", "Get coins [analytics]", "resource(Source, coins, 20.0, coins, level)")]
    [InlineData("GetResource(\"skin\", 1, shop)", "Get skin [analytics]", "resource(Source, coins, 1.0, skin, shop)")]
    [InlineData("ConsumeResource(coins, 400, shop)", "Consume coins [analytics]", "resource(Sink, coins, 400.0, coins, shop)")]
    [InlineData("ConsumeResource(skin, 1, shop)", "Consume skin [analytics]", "resource(Sink, coins, 1.0, skin, shop)")]
    public void EachCallLogsItsLineThenSendsItsEvent(string call, string logLine, string sent)
    {
        Calls[call]();

        // Comparing with a one-element list also fails on a second line or a second event.
        Assert.Equal([logLine], host.Log.Lines);
        Assert.Equal([sent], host.Analytics.Events.Select(e => e.ToString()));
        // This proves the order. Had the event been sent first, the log would still have been
        // empty and the client would have noted null.
        Assert.Equal([logLine], client.LinesBefore);
    }

    [Fact]
    public void ANoScoreProgressCarriesNoScoreAndAZeroScoreIsSent()
    {
        Analytics.LevelProgress(ProgressStatus.Start, 5, -1);
        Analytics.CustomProgress(ProgressStatus.Fail, 1, "FirstSession", 0);

        // Values[3] is the score and Values[2] the level, which is sent as text. Null and 0 must
        // stay apart: the first means no score was given, the second a real score of zero.
        Assert.Null(host.Analytics.Events[0].Values[3]);
        Assert.Equal(0, host.Analytics.Events[1].Values[3]);
        Assert.Equal("5", host.Analytics.Events[0].Values[2]);
    }

    [Theory]
    [InlineData("", "web")]
    [InlineData(null, "web")]
    [InlineData("admob", "admob")]
    public void AnAdIsReportedUnderItsProviderOrWebWithoutALogLine(string? provider, string sent)
    {
        // A null or empty provider falls back to web. The 50 passed here does not show up in the
        // expected event.
        Analytics.Ads(provider, "win_panel", AdType.RewardedVideo, 50);

        Assert.Equal([$"ad(Show, RewardedVideo, {sent}, win_panel)"], host.Analytics.Events.Select(e => e.ToString()));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void ARealMoneyPurchaseIsReportedInRublesWithoutALogLine()
    {
        Analytics.BuyForRealMoney(149, "coins_big");

        // The price goes out as the whole number 149, with no decimal part, unlike the resource
        // amounts.
        Assert.Equal(["purchase(RUB, 149, pack, coins_big, shop)"], host.Analytics.Events.Select(e => e.ToString()));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void ResourceAmountsAreSentAsFloatingPoint()
    {
        Analytics.GetResource(Resource.coins, 20, "level");

        // IsType demands exactly a float and returns it unboxed, so an amount sent as the int 20
        // would fail here even though the number is equal.
        Assert.Equal(20f, Assert.IsType<float>(host.Analytics.Events.Single().Values[2]));
    }
}
