using Engine;
using Engine.UI;

/// <summary>Shows the text of another label: a currency counter of the battle screen in the home area, a text's shadow.</summary>
internal sealed class CounterMirror : Behaviour
{
    public Text source = null!;
    public Text target = null!;

    protected override void Update() => target.text = source.text;
}
