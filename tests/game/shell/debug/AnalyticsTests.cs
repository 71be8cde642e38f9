/*
 * Checks the debug log's level filter and the analytics tags kept in the device preferences. The
 * constructor sends the device log to a writer, puts a game manager in place to hold the debug
 * level, and then initialises the tags from the store. Tests read the log text or the tags back,
 * and a restart followed by Initialize shows what was really saved. The manager is static, so
 * Dispose clears it before the fixture goes.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Tests.Shell.Debug;

public sealed class AnalyticsTests : IDisposable
{
    readonly GameFixture game = new();
    readonly StringWriter log = new();

    public AnalyticsTests()
    {
        Device.Log = new Log(log);
        var world = new Platform.Scenes.World();
        var manager = world.NewScene("T").Add(new Platform.Scenes.SceneObject("GM")).AddComponent<ZOQ_GameManager>();
        ZOQ_GameManager.Me = manager;
        ZOQ_VelkorAnalytics.Initialize();
    }

    public void Dispose()
    {
        ZOQ_GameManager.Me = null;
        game.Dispose();
    }

    [Fact]
    public void TheDebugLevelFiltersMessages()
    {
        ZOQ_GameManager.Me!.DebugMode = ZOQ_VelkorDebug.DebugMODE.DefaultDebug;
        ZOQ_VelkorDebug.Log("one");
        // An extended message is dropped at the default level and comes through once the level is
        // raised.
        ZOQ_VelkorDebug.Log("two", ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
        ZOQ_GameManager.Me.DebugMode = ZOQ_VelkorDebug.DebugMODE.ExtendedDebug;
        ZOQ_VelkorDebug.Log("three", ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
        var text = log.ToString();
        Assert.Contains("one", text);
        Assert.DoesNotContain("two", text);
        Assert.Contains("three", text);
    }

    [Fact]
    public void TagsCountAddAndSurviveARestart()
    {
        // The tag does not exist yet; adding to it starts from nothing, so it becomes 1.
        ZOQ_VelkorAnalytics.AddTag("sessions", 1);
        Assert.Contains("Tag sessions:", log.ToString());
        // A bool is stored so that it reads back as the whole number 1.
        ZOQ_VelkorAnalytics.SetTag("flag", true);
        ZOQ_VelkorAnalytics.SetTag("wave_no", 3);
        ZOQ_VelkorAnalytics.AddTag("wave_no", 0.5f);
        ZOQ_VelkorAnalytics.AddTag("wave_no", 1); // "3.5" is no whole number: logged, unchanged
        ZOQ_VelkorAnalytics.SetTag("bad", new object());
        // Initialize has to follow the restart: it fills the tags from the preferences, so the
        // checks below see saved values and not those left in memory.
        game.Restart();
        ZOQ_VelkorAnalytics.Initialize();
        Assert.Equal(1, ZOQ_VelkorAnalytics.GetTag<int>("sessions", 0));
        Assert.Equal(1, ZOQ_VelkorAnalytics.GetTag<int>("flag", 0));
        Assert.Equal(3.5f, ZOQ_VelkorAnalytics.GetTag<float>("wave_no", 0));
        Assert.False(ZOQ_VelkorAnalytics.AnalyticsDic.ContainsKey("bad"));
        Assert.Contains("SetTag : Unknown Tag Type : Object", log.ToString());
        Assert.True(Device.Prefs.HasKey(ZOQ_VelkorAnalytics.PlainPrefKey));
    }

    [Fact]
    public void AnUnreadableStoreCountsAsNone()
    {
        // This text deciphers properly but is cut-off JSON, so it is the parsing that fails, and
        // the tags end up empty instead of an exception reaching the caller.
        Device.Prefs.SetString(ZOQ_VelkorAnalytics.PrefKey, ZOQ_Cipher.Encrypt("[1,2"));
        ZOQ_VelkorAnalytics.Initialize();
        Assert.Empty(ZOQ_VelkorAnalytics.AnalyticsDic);
        Assert.Equal(0, ZOQ_VelkorAnalytics.GetTag<int>("sessions", 0));
    }
}
