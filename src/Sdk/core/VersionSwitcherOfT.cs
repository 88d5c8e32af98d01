using Engine;

namespace Dorvex.Internal;

/// <summary>The production and editor templates of one service; creates the one the mode asks for.</summary>
public sealed class VersionSwitcher<T> where T : Component
{
    private static readonly DXClassLogger log = new("VersionSwitcher");

    public T? productionVersion;
    public T? editorVersion;

    /// <summary>False for a switcher that was never given templates (a manager made without the scene builder).</summary>
    public bool hasTemplates => productionVersion != null || editorVersion != null;

    /// <summary>True only in a run inside the editor (the app's --editor option).</summary>
    public static bool isEditor => Application.isEditor;

    /// <summary>A copy of the chosen template under <paramref name="parent"/>; null (and an error) when that template is missing.</summary>
    public T? Instantiate(Transform parent, VersionSwitcher.ForceVersionMode forceVersionMode)
    {
        bool useEditor = forceVersionMode == VersionSwitcher.ForceVersionMode.EDITOR
            || (forceVersionMode == VersionSwitcher.ForceVersionMode.AUTO && isEditor);
        T? template = useEditor ? editorVersion : productionVersion;
        if (template == null)
        {
            log.LogError("Instantiate", "No " + (useEditor ? "editor" : "production") + " template for " + typeof(T).Name);
            return null;
        }
        return GameObject.Instantiate(template, parent);
    }
}
