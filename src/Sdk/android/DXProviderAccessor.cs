using Platform.JavaBridge;

namespace Dorvex.Internal;

/// <summary>Reads the user's platform ids from the Dorvex host app; a failing Java call reaches the caller.</summary>
public class DXProviderAccessor
{
    public const string USER_ID_KEY = "user_id";
    public const string USER_GUID_KEY = "user_guid";

    private readonly JavaObject udm;

    public DXProviderAccessor()
    {
        using JavaObject activity = AndroidUtils.GetActivity();
        udm = AndroidUtils.bridge.NewObject("com.dorvex.DXProviderAccessor", activity);
    }

    public string GetUserID() => udm.Call<string>("GetUserData", USER_ID_KEY);

    public string GetUserGUID() => udm.Call<string>("GetUserData", USER_GUID_KEY);
}
