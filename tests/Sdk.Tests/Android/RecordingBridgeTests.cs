/*
 * Checks which Java calls NativePlatformUtils and DXProviderAccessor make, using a bridge that
 * records each call as text instead of running Java. A theory runs a delegate from Operations by
 * name and compares the recorded lines, in order, with ExpectedCalls. Other tests make chosen Java
 * members fail or give a set answer, to pin down which errors are turned into default results and
 * which reach the caller. The notification permission tests go through a recording permissions
 * service in place of the bridge.
 */
using Dorvex.Internal;
using Engine;
using Platform.JavaBridge;

public sealed class RecordingBridgeTests : IDisposable
{
    /// <summary>
    /// In a recorded line an object argument is written as its class name in angle brackets, while
    /// a string argument appears as it is.
    /// </summary>
    private const string Activity = "<" + JavaClasses.Activity + ">";
    /// <summary>
    /// A static field read is recorded without the " : " and argument list that a call with
    /// arguments has.
    /// </summary>
    private const string CurrentActivity = "static " + JavaClasses.Player + ".currentActivity";
    private const string Utils = "com.dorvex.tools.AndroidUtils";

    private readonly GameFixture sdk = new(FixtureScene.None);

    private RecordingJavaBridge bridge => sdk.javaBridge;

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Maps a name to the code to run, so the theory data needs to hold only strings and the test
    /// names stay readable. A name used in ExpectedCalls or in an InlineData must have an entry
    /// here, or the lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        ["IsAppInstalled"] = () => NativePlatformUtils.IsAppInstalled("com.dorvex"),
        ["OpenApp"] = () => NativePlatformUtils.OpenApp("com.dorvex"),
        ["Accessor"] = () =>
        {
            // One accessor serves both reads, which is why the expected list has a single
            // currentActivity read and a single constructor call followed by two GetUserData
            // calls.
            var accessor = new DXProviderAccessor();
            accessor.GetUserID();
            accessor.GetUserGUID();
        },
        ["CopyToClipboard"] = () => NativePlatformUtils.CopyToClipboard("code 42"),
        ["ShareWithSubject"] = () => NativePlatformUtils.ShareText("Play with me", "Ember"),
        ["ShareWithEmptySubject"] = () => NativePlatformUtils.ShareText("Play with me", ""),
        ["AdvertisingId"] = () => NativePlatformUtils.GetAdvertisingID(),
        ["LimitAdTracking"] = () => NativePlatformUtils.IsLimitAdTrackingEnabled(),
    };

    /// <summary>
    /// Each row pairs a key of Operations with its full call list. The order matters, and a call
    /// added to or dropped from the production code has to be matched here.
    /// </summary>
    public static TheoryData<string, string[]> ExpectedCalls => new()
    {
        { "IsAppInstalled", new[] { CurrentActivity, "new " + Utils, $"static {Utils}.IsAppInstalled : {Activity}, com.dorvex" } },
        { "OpenApp", new[] { CurrentActivity, "new " + Utils, $"static {Utils}.OpenApp : {Activity}, com.dorvex" } },
        {
            "Accessor", new[]
            {
                CurrentActivity, $"new com.dorvex.DXProviderAccessor : {Activity}",
                "com.dorvex.DXProviderAccessor.GetUserData : user_id", "com.dorvex.DXProviderAccessor.GetUserData : user_guid",
            }
        },
        {
            "CopyToClipboard", new[]
            {
                CurrentActivity, JavaClasses.Activity + ".getSystemService : clipboard", "new android.content.ClipData$Item : code 42",
                "static android.content.ClipData.newPlainText : text, code 42", "android.content.ClipboardManager.setPrimaryClip : <android.content.ClipData>",
            }
        },
        { "ShareWithSubject", Share("android.content.Intent.putExtra : android.intent.extra.SUBJECT, Ember") },
        { "ShareWithEmptySubject", Share() },
        {
            "AdvertisingId", new[]
            {
                CurrentActivity, $"static com.google.android.gms.ads.identifier.AdvertisingIdClient.getAdvertisingIdInfo : {Activity}",
                "com.google.android.gms.ads.identifier.AdvertisingIdClient$Info.getId",
            }
        },
        {
            "LimitAdTracking", new[]
            {
                CurrentActivity, $"static com.google.android.gms.ads.identifier.AdvertisingIdClient.getAdvertisingIdInfo : {Activity}",
                "com.google.android.gms.ads.identifier.AdvertisingIdClient$Info.isLimitAdTrackingEnabled",
            }
        },
    };

    /// <summary>
    /// Builds the call list of a share. The optional subject line goes after the TEXT extra and
    /// before createChooser; with no argument the list has no SUBJECT call at all, which is what an
    /// empty subject must produce.
    /// </summary>
    private static string[] Share(params string[] subject) =>
        new[]
        {
            CurrentActivity, "new android.content.Intent", "android.content.Intent.setAction : android.intent.action.SEND",
            "android.content.Intent.setType : text/plain", "android.content.Intent.putExtra : android.intent.extra.TEXT, Play with me",
        }
        .Concat(subject)
        .Concat(new[] { "static android.content.Intent.createChooser : <android.content.Intent>, Share via", $"{JavaClasses.Activity}.startActivity : <android.content.Intent>" })
        .ToArray();

    [Theory]
    [MemberData(nameof(ExpectedCalls))]
    public void EachOperationMakesExactlyItsJavaCalls(string operation, string[] expected)
    {
        Operations[operation]();

        // Compares the whole sequence, so an extra, missing or reordered call fails the test.
        Assert.Equal(expected, bridge.calls.Select(call => call.ToString()));
        // Several operations catch a Java failure, log it and return a default, so a failure would
        // not surface as a thrown exception. The log check makes it visible.
        Assert.DoesNotContain(sdk.host.logs, entry => entry.level == LogLevel.Exception);
    }

    [Theory]
    [InlineData("CopyToClipboard")]
    [InlineData("ShareWithSubject")]
    [InlineData("IsAppInstalled")]
    public void EveryJavaObjectTakenOnTheWayIsReleased(string operation)
    {
        Operations[operation]();

        // The bridge counts the Java objects still held. Zero after the operation means that the
        // activity and every other object taken were given back.
        Assert.Equal(0, bridge.heldObjects);
    }

    [Fact]
    public void FailuresReadAsSafeResultsAndAllButTheAdvertisingIdAreLoggedAsExceptions()
    {
        // Each operation below begins by reading currentActivity, so this one failure hits all
        // five.
        bridge.Fail(JavaClasses.Player, "currentActivity");

        Assert.False(NativePlatformUtils.IsAppInstalled("com.dorvex"));
        NativePlatformUtils.OpenApp("com.dorvex");
        NativePlatformUtils.ShareText("Play with me", "Ember");
        Assert.False(NativePlatformUtils.IsLimitAdTrackingEnabled());
        Assert.Equal("", NativePlatformUtils.GetAdvertisingID());

        // Five operations fail but only four log: IsAppInstalled, OpenApp, ShareText and
        // IsLimitAdTrackingEnabled. The first count ties the entries to this failure, and the
        // second rules out exceptions from another cause.
        Assert.Equal(4, sdk.host.logs.Count(entry => entry.level == LogLevel.Exception && entry.message.Contains("currentActivity failed", StringComparison.Ordinal)));
        Assert.Equal(4, sdk.host.logs.Count(entry => entry.level == LogLevel.Exception));
    }

    [Fact]
    public void TheClipboardAndTheAccessorLetAFailureReachTheCaller()
    {
        // These two failures sit at the last call of each path, after the activity and the other
        // objects were obtained without trouble.
        bridge.Fail(JavaClasses.ClipboardManager, "setPrimaryClip");
        bridge.Fail(JavaClasses.ProviderAccessor, "GetUserData");

        Assert.Throws<JavaBridgeException>(() => NativePlatformUtils.CopyToClipboard("x"));
        Assert.Throws<JavaBridgeException>(() => new DXProviderAccessor().GetUserGUID());
    }

    /// <summary>
    /// The all-zero id and a Java null both come out as an empty string, so callers have one value
    /// to test for "no id". Any other id passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("00000000-0000-0000-0000-000000000000", "")]
    [InlineData(null, "")]
    [InlineData("5d4c3b2a-1f0e-4d9c-8b7a-6f5e4d3c2b1a", "5d4c3b2a-1f0e-4d9c-8b7a-6f5e4d3c2b1a")]
    public void TheAdvertisingIdOfAllZerosOrNoneReadsAsEmpty(string? javaId, string expected)
    {
        bridge.Answer(JavaClasses.AdvertisingIdInfo, "getId", javaId);

        Assert.Equal(expected, NativePlatformUtils.GetAdvertisingID());
    }

    [Fact]
    public void AnUnknownClassMemberOrArgumentListThrowsAsOnThePhone()
    {
        using JavaObject activity = AndroidUtils.GetActivity();

        // The bridge knows a fixed set of classes and signatures and throws on anything else, so a
        // misspelt name in the SDK fails in a test. The cases are an unknown class for a
        // constructor, an unknown class for static access, an unknown method, and a constructor
        // argument of the wrong type.
        Assert.Throws<JavaBridgeException>(() => bridge.NewObject("com.dorvex.tools.Missing"));
        Assert.Throws<JavaBridgeException>(() => bridge.GetClass("android.content.Missing"));
        Assert.Throws<JavaBridgeException>(() => activity.Call("finish"));
        Assert.Throws<JavaBridgeException>(() => bridge.NewObject(JavaClasses.ProviderAccessor, "not an activity"));
        using JavaObject utils = bridge.NewObject(JavaClasses.AndroidUtils);
        // The arguments fit, but IsAppInstalled is a static method, as its "static" line in
        // ExpectedCalls shows, so calling it on an instance is refused.
        Assert.Throws<JavaBridgeException>(() => utils.Call<bool>("IsAppInstalled", activity, "com.dorvex"));
    }

    [Fact]
    public void TheSimulatedNotificationPermissionIsAStoredIntegerOfOne()
    {
        Assert.False(NativePlatformUtils.dummyNotificationPermission);

        NativePlatformUtils.dummyNotificationPermission = true;
        Assert.Equal(1, PlayerPrefs.GetInt("DX_DummyNotificationPermission"));

        // Only the stored value 1 reads as true. A 2 reads as false, so the getter compares with 1
        // and doesn't treat every non-zero value as set.
        PlayerPrefs.SetInt("DX_DummyNotificationPermission", 2);
        Assert.False(NativePlatformUtils.dummyNotificationPermission);
    }

    [Theory]
    [InlineData(PermissionResult.Granted, true)]
    [InlineData(PermissionResult.Denied, false)]
    [InlineData(PermissionResult.DeniedForGood, false)]
    public void TheNotificationRequestAnswersWhetherTheUserGrantedIt(PermissionResult answer, bool expected)
    {
        var permissions = new RecordingPermissions();
        // Registered before the request so that NativePlatformUtils finds this service, which
        // gives the answer set below in place of a user.
        sdk.host.runtime.AddService<PermissionsService>(permissions);
        permissions.SetAnswer("android.permission.POST_NOTIFICATIONS", answer);
        var heard = new List<bool>();

        NativePlatformUtils.RequestNotificationPermission(heard.Add);
        // The answer has arrived by the end of one frame, so the list is checked only after the
        // step.
        sdk.host.Step();

        Assert.Equal(new[] { expected }, heard);
        Assert.Equal(expected, NativePlatformUtils.HasNotificationPermission());
        // HasNotificationPermission was also called by now, and the list still has one entry:
        // checking doesn't ask the user.
        Assert.Equal(new[] { "android.permission.POST_NOTIFICATIONS" }, permissions.requests);
    }

    [Fact]
    public void AGrantedNotificationPermissionAnswersAtOnceWithoutAsking()
    {
        var permissions = new RecordingPermissions();
        sdk.host.runtime.AddService<PermissionsService>(permissions);
        permissions.Grant("android.permission.POST_NOTIFICATIONS");
        var heard = new List<bool>();

        // No frame is stepped in this test, so the callback must run inside the call itself.
        NativePlatformUtils.RequestNotificationPermission(heard.Add);
        // A null callback is accepted. It adds nothing to the heard list and makes no request.
        NativePlatformUtils.RequestNotificationPermission(null);

        Assert.Equal(new[] { true }, heard);
        Assert.Empty(permissions.requests);
    }
}
