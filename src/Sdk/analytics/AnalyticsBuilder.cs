using Engine;

namespace Dorvex.Internal.Games;

/// <summary>Builds the analytics service of variant <typeparamref name="T"/>; the production one gets its analytics SDK adapter under it.</summary>
public static class AnalyticsBuilder
{
    public static T Build<T>(Transform? parent = null) where T : AnalyticsManagerBase, new()
    {
        var holder = new GameObject(typeof(T).Name);
        if (parent != null)
        {
            holder.transform.SetParent(parent, false);
        }
        T manager = holder.AddComponent<T>();
        if (manager is AnalyticsManager production)
        {
            var adapter = new GameObject(nameof(FirebaseManager));
            adapter.transform.SetParent(holder.transform, false);
            production.firebase = adapter.AddComponent<FirebaseManager>();
        }
        return manager;
    }
}
