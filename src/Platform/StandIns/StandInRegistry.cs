using Engine;

namespace Platform.StandIns;

/// <summary>Finds and installs the stand-ins of the running engine, one per outside SDK, keyed by the SDK's interface.</summary>
public static class StandInRegistry
{
    /// <summary>The stand-in installed as <typeparamref name="TService"/>; the desktop one is installed on first use.</summary>
    public static TService Get<TService>(Func<TService> createDesktop) where TService : class, IEngineService
    {
        Runtime runtime = Runtime.Current;
        if (runtime.TryGetService(out TService installed))
        {
            return installed;
        }
        TService created = createDesktop();
        runtime.AddService(created);
        return created;
    }

    /// <summary>As <see cref="Get"/>, handing a desktop stand-in the settings the SDK read for it.</summary>
    public static TService Connect<TService, TSettings>(TSettings settings, Func<TService> createDesktop)
        where TService : class, IEngineService
        where TSettings : class, IStandInSettings, new()
    {
        TService service = Get(createDesktop);
        (service as DesktopStandIn<TSettings>)?.Configure(settings);
        return service;
    }

    /// <summary>Installs <paramref name="standIn"/> in place of the desktop one (a test's scripted stand-in).</summary>
    public static void Install<TService>(TService standIn) where TService : class, IEngineService => Runtime.Current.AddService(standIn);
}
