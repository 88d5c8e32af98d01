namespace Dorvex.Internal;

/// <summary>Holds the choice between the production and the editor implementation of a service.</summary>
public static class VersionSwitcher
{
    public enum ForceVersionMode
    {
        AUTO = 0,
        EDITOR = 1,
        PRODUCTION = 2,
    }
}
