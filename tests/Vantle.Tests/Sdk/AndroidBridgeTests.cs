/*
 * Checks how SDK calls cross into Java and back, with a recording bridge that logs each call as
 * text and answers with the values stored in Results under the method name. On the way out a
 * static Java call returns a wrapper object, and the plugin then makes its calls on that wrapper;
 * the order of the logged lines is part of the expectation. Take() returns the lines logged since
 * the last Take(), so each block is compared on its own. On the way back a listener proxy passes
 * Java calls to the receiver held in a static property.
 */
using System.Numerics;
using Tests.Shared;

namespace Vantle.Tests.Sdk;

public sealed class AndroidBridgeTests
{
    private const string Sdk = "com.vantle.vtpluginsdk.VTPluginSDK";

    [Fact]
    public void Each_area_starts_with_its_static_call_and_its_plugin_calls_its_wrapper_by_placement_id()
    {
        var bridge = new RecordingJavaBridge();
        // Must be stored before the Init calls, because the objects these return become the
        // wrappers that the plugins call. Their names head the later lines, as in "ads.Create".
        bridge.Results["InitAds"] = new VTJavaObject("ads");
        bridge.Results["InitAnalysis"] = new VTJavaObject("analysis");
        bridge.Results["InitOtherSDK"] = new VTJavaObject("other");
        bridge.Results["GetChannelName"] = "oppo";
        bridge.Results["AdsIsReady"] = true;
        var platform = new VTPluginSDKAndroid(bridge);

        platform.InitADS("ads cfg", 1.6875f);
        platform.InitAnalysis("analysis cfg");
        platform.InitOtherSDK("other cfg");
        // The class is looked up once, before the first static call, and the later ones reuse that
        // reference. Only InitAds also passes the listener proxy.
        Assert.Equal(
            [$"class {Sdk}", $"static {Sdk}.InitAds(\"ads cfg\", 1.6875f, proxy com.vantle.vtpluginsdk.VTADSListener)",
             $"static {Sdk}.InitAnalysis(\"analysis cfg\")", $"static {Sdk}.InitOtherSDK(\"other cfg\")"],
            bridge.Take());

        VTADSPlugin ads = platform.VTADSPlugin!;
        ads.Create("banner");
        ads.LoadAds("banner");
        ads.ShowAds("banner");
        ads.HideAds("banner");
        ads.ForceUpdatePosition("rect", 540, 1619);
        ads.Destory("banner");
        Assert.True(ads.AdsIsReady("rewardedvideo"));
        // No result is stored for IsPermission, so the answer is false, but the call still reaches
        // Java and is logged.
        Assert.False(ads.IsPermission("rewardedvideo"));
        platform.VTOtherSDKPlugin!.CustomMethod("OppoGameCenter", "JumpLeisureSubject");
        platform.ExiteGame();
        // Reading the property makes a Java call of its own, which is why GetChannelName closes
        // the expected log.
        Assert.Equal("oppo", platform.ChannelName);
        Assert.Equal(
            ["ads.Create(\"banner\")", "ads.LoadAds(\"banner\")", "ads.ShowAds(\"banner\")", "ads.HideAds(\"banner\")",
             "ads.ForceUpdatePosition(\"rect\", 540, 1619)", "ads.Destory(\"banner\")", "ads.AdsIsReady(\"rewardedvideo\")",
             "ads.IsPermission(\"rewardedvideo\")", "other.CustomMethod(\"OppoGameCenter\", \"JumpLeisureSubject\")",
             $"static {Sdk}.ExiteGame()", $"static {Sdk}.GetChannelName()"],
            bridge.Take());
    }

    [Fact]
    public void Without_a_wrapper_from_Java_the_plugins_exist_and_do_nothing()
    {
        // With nothing stored in Results the Init calls get no wrapper back, yet each plugin
        // property must still be set.
        var bridge = new RecordingJavaBridge();
        var platform = new VTPluginSDKAndroid(bridge);
        platform.InitADS("", 1f);
        platform.InitAnalysis("");
        platform.InitOtherSDK("");
        // Throws away the lines of the Init calls, so that the empty log at the end speaks for the
        // plugin calls alone.
        bridge.Take();

        platform.VTADSPlugin!.ShowAds("banner");
        platform.VTOtherSDKPlugin!.CustomMethod("OppoGameCenter", "DoGetVerifiedInfo");
        platform.VTAnalysisPlugin!.CustomEvent("e", new Dictionary<string, object?> { ["a"] = "x" });

        Assert.False(platform.VTADSPlugin.AdsIsReady("banner") || platform.VTADSPlugin.IsPermission("banner"));
        Assert.Empty(bridge.Take());
    }

    [Fact]
    public void An_event_crosses_as_null_without_parameters_and_as_a_map_of_Java_strings_and_doubles_with_them()
    {
        var bridge = new RecordingJavaBridge();
        var analysis = new VTAnalysisPluginAndroid(bridge, new VTJavaObject("analysis"));

        // A null dictionary and an empty one both cross as null, and no map is built.
        analysis.CustomEvent("解锁关卡 1", null);
        analysis.CustomEvent("empty", new Dictionary<string, object?>());
        Assert.Equal(["analysis.CustomEvent(\"解锁关卡 1\", null)", "analysis.CustomEvent(\"empty\", null)"], bridge.Take());

        // The map is created with the number of entries, and its put method is looked up once and
        // then called for each pair. Keys and text values become Java strings, while the int 3
        // becomes a Double built from the text "3".
        analysis.CustomEvent("choice", new Dictionary<string, object?> { ["a"] = "x", ["b"] = 3, ["c"] = null });
        Assert.Equal(
            ["new java.util.HashMap(3)", "method java.util.HashMap(3).put (Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;",
             "new java.lang.String(\"a\")", "new java.lang.String(\"x\")", "raw 42 on java.util.HashMap(3)(java.lang.String(\"a\"), java.lang.String(\"x\"))",
             "new java.lang.String(\"b\")", "new java.lang.Double(\"3\")", "raw 42 on java.util.HashMap(3)(java.lang.String(\"b\"), java.lang.Double(\"3\"))",
             "new java.lang.String(\"c\")", "new java.lang.Double(\"\")", "raw 42 on java.util.HashMap(3)(java.lang.String(\"c\"), java.lang.Double(\"\"))",
             "analysis.CustomEvent(\"choice\", java.util.HashMap(3))"],
            bridge.Take());
    }

    /// <summary>
    /// The body changes the static VTPluginSDKMgr.ADSListener, which outlives a test, so it is
    /// handed to Isolated.Run by name instead of running here directly.
    /// </summary>
    [Fact]
    public void The_listener_proxy_forwards_each_Java_call_to_the_receiver_set_at_that_moment() =>
        Isolated.Run<AndroidBridgeTests>(nameof(ForwardListenerCalls));

    private static void ForwardListenerCalls()
    {
        var first = new List<string>();
        var second = new List<string>();
        var proxy = new VTADSListener();

        VTPluginSDKMgr.ADSListener = new RecordingListener(first);
        proxy.Invoke("onAdLoaded", ["banner"]);
        proxy.Invoke("onAdFailedToLoad", ["rect", "no fill"]);
        // The same proxy goes on with another receiver: it looks the receiver up at each call and
        // does not keep the one it met first.
        VTPluginSDKMgr.ADSListener = new RecordingListener(second);
        proxy.Invoke("onAdRewarded", ["rewardedvideo", "complete", 1f]);
        proxy.Invoke("onAdClosed", ["rewardedvideo"]);
        VTPluginSDKMgr.ADSListener = null;
        // Without a receiver the call is dropped and nothing is thrown; "opened" appears in
        // neither list.
        proxy.Invoke("onAdOpened", ["interstitial"]);

        Assert.Equal(["loaded banner", "failed rect no fill"], first);
        Assert.Equal(["rewarded rewardedvideo complete 1", "closed rewardedvideo"], second);
    }

    /// <summary>
    /// .NET appends the part in brackets from the parameter name, so this checks both the message
    /// and the name "system".
    /// </summary>
    [Fact]
    public void Installing_no_platform_is_refused_with_its_message() =>
        Assert.Equal("System is Null (Parameter 'system')", Assert.Throws<ArgumentNullException>(() => VTPluginSDKMgr.Init(null)).Message);

    /// <summary>
    /// Java counts y from the top, so it is the height minus y: 1920 - 300.2 = 1619.8, cut to 1619.
    /// A point below the lower edge is not clamped: 1920 + 1 = 1921.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -1.0f, 2, 1921)]
    [InlineData(540.7f, 300.2f, 540, 1619)]
    public void A_banner_point_goes_to_screen_pixels_from_the_top_left_truncated(float x, float y, int expectedX, int expectedY) =>
        Assert.Equal((expectedX, expectedY), VTPluginSDKUtils.GetCustomBannerPosition(new Vector2(x, y), null, 1920));
}
