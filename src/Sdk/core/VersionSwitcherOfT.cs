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

    /// <summary>
    /// An active copy of the chosen template under <paramref name="parent"/> (a template kept inactive
    /// would give an inactive copy, which starts no routine); null (and an error) when that template is missing.
    /// </summary>
    public T? Instantiate(Transform parent, VersionSwitcher.ForceVersionMode forceVersionMode)
    {
        bool useEditor = UsesEditor(forceVersionMode);
        T? template = useEditor ? editorVersion : productionVersion;
        if (template == null)
        {
            log.LogError("Instantiate", "No " + (useEditor ? "editor" : "production") + " template for " + typeof(T).Name);
            return null;
        }
        return InstantiateActive(template, parent);
    }

    /// <summary>"field: what is missing" when the template <paramref name="forceVersionMode"/> picks is not set; else null.</summary>
    public string? MissingTemplate(string field, VersionSwitcher.ForceVersionMode forceVersionMode)
    {
        bool useEditor = UsesEditor(forceVersionMode);
        return (useEditor ? editorVersion : productionVersion) == null
            ? field + ": no " + (useEditor ? "editor" : "production") + " template for " + typeof(T).Name
            : null;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, activated once made.</summary>
    public static T InstantiateActive(T template, Transform parent)
    {
        T copy = GameObject.Instantiate(template, parent);
        copy.gameObject.SetActive(true);
        return copy;
    }

    private static bool UsesEditor(VersionSwitcher.ForceVersionMode forceVersionMode) =>
        forceVersionMode == VersionSwitcher.ForceVersionMode.EDITOR
        || (forceVersionMode == VersionSwitcher.ForceVersionMode.AUTO && isEditor);
}
