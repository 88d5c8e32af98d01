using Engine;

/// <summary>Developer scaffolding: writes a number to the log before its first frame.</summary>
public class TestFloat : Behaviour
{
    protected override void Start() => Debug.Log(0.1f.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
