using Engine;
using Engine.UI;

namespace Platform.Consent;

/// <summary>Keeps a switch's knob on the side of its state: right while on, left while off.</summary>
public sealed class SwitchKnob : Behaviour
{
    public Toggle toggle = null!;
    public RectTransform knob = null!;
    public float travel;

    public static void Attach(Toggle toggle, RectTransform knob, float travel)
    {
        var follower = toggle.gameObject.AddComponent<SwitchKnob>();
        follower.toggle = toggle;
        follower.knob = knob;
        follower.travel = travel;
        toggle.onValueChanged.AddListener(_ => follower.Place());
        follower.Place();
    }

    protected override void OnEnable() => Place();

    private void Place()
    {
        if (knob != null)
        {
            knob.anchoredPosition = new Vector2(toggle.isOn ? travel : -travel, 0);
        }
    }
}
